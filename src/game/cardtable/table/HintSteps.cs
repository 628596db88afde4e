namespace Kelmar.Common;

/// <summary>Hints shown as numbered steps, each of which stays until the table takes it away.</summary>
public static class HintSteps
{
    private const float DimAlpha = 0.47f;
    private const float DimTime = 0.3f;
    private const float UntilClosed = long.MaxValue;

    /// <summary>"Move 1/8", for the step at index 0 of eight.</summary>
    public static string MoveText(int index, int count) =>
        $"{Localization.GetString("common_move")}{index + 1}/{count}";

    /// <summary>"Move:2/3", for the second of three steps, as the games that show one step after another count them.</summary>
    public static string CountedMoveText(int number, int total) =>
        Localization.Labelled(Localization.GetString("hint_move"), $"{number}/{total}", tight: true);

    extension(HintLayer layer)
    {
        /// <summary>Clears the step before, dims the table and shows the bubble.</summary>
        public void BeginStep(string text, PanelOpenAction action)
        {
            layer.ClearMarks();
            layer.Dim(DimAlpha, DimTime);
            layer.ShowTip(new GameHintTipData { Text = text, ShowTime = UntilClosed }, action);
        }

        /// <summary>Dims the table behind a bubble that goes by itself, taking the dimming with it.</summary>
        public void ShowNotice(string text, float seconds)
        {
            layer.Dim(DimAlpha, DimTime);
            layer.ShowTip(
                new GameHintTipData
                {
                    Text = text,
                    ShowTime = seconds,
                    closeAction = layer.Clear,
                },
                PanelOpenAction.Normal
            );
        }

        /// <summary>Sends copies of a run, bottom card first, to the places given for their indices in it.</summary>
        public List<CommonCard> GlideCopies(IEnumerable<CommonCard> run, Func<int, Vector2> placeOf, float time)
        {
            List<CommonCard> copies = [.. run.Select(layer.AddCopy)];
            foreach (var (index, copy) in copies.Index())
                copy.Sorted(index).MoveTo(placeOf(index), time);
            return copies;
        }
    }
}
