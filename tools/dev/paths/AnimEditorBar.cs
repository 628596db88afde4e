/*
 * Builds the bottom bar of the path editor and ties its controls to one AnimEditor. The
 * constructor lays out a status line, a row for the tool and animation type, and a row of
 * commands, whose callbacks act on the editor directly. The bar keeps no copy of the editor's
 * state: OnUpdate reads the type, child count and playing flag back from it. Only the status line
 * is written by the callbacks, so a message stays until the next one replaces it.
 */
using static Kelmar.Common.Look;

namespace Kelmar.Dev;

/// <summary>The controls of the path editor, along the bottom of the screen.</summary>
public sealed class AnimEditorBar : Box
{
    private static readonly CardsCongratulationAnimType[] Kinds = Enum.GetValues<CardsCongratulationAnimType>();

    private readonly AnimEditor _editor;
    private readonly Label _kind = Figure("", TypeSize.Note).Sized(260, 56);
    private readonly Label _status = Figure("Click to place. The wheel turns the last card.", TypeSize.Note);
    private readonly CaptionButton _play;

    public AnimEditorBar(AnimEditor editor, string fileName)
        : base(Palette.Cream)
    {
        _editor = editor;
        var tools = new Tabs(["Points", "Cards"], tab => editor.isSpawnPoint = tab == 0, 260);
        // The tab is set from the editor, so that the bar opens on the mode already in force;
        // index 0 is points.
        tools.Selected = editor.isSpawnPoint ? 0 : 1;
        this.Sized(Design.Width, 230)
            .Docked(Anchors.Bottom)
            .Blocking()
            .With(
                Column(
                        _status,
                        Row(
                                tools,
                                RoundButton(Palette.Blue, Icons.ArrowLeft, () => StepKind(-1), 60),
                                _kind,
                                RoundButton(Palette.Blue, Icons.ArrowRight, () => StepKind(1), 60)
                            )
                            .Spaced(12),
                        Row(
                            Command(Palette.Blue, "Undo", () => editor.Children.LastOrDefault()?.Destroy()),
                            Command(Palette.Red, "Clear", editor.DestroyChildren),
                            _play = Command(Palette.Green, "Play", PlayOrStop),
                            Command(Palette.Gold, "Save", () => Save(fileName))
                        )
                    )
                    .Spaced(10)
            );
    }

    protected override void OnUpdate()
    {
        _kind.Text = $"{_editor.animData.animType} ({_editor.Children.Count})";
        _play.Text = _editor.IsPlaying ? "Stop" : "Play";
    }

    private static CaptionButton Command(Tone tone, string text, Action action) =>
        new CaptionButton(tone, text, action).Named(text).Sized(156, 76);

    /// <summary>
    /// Steps round the enum's values in a ring. Adding the length keeps the index from going
    /// negative: from index 0, a step of -1 gives (0 - 1 + n) % n = n - 1, the last.
    /// </summary>
    private void StepKind(int step) =>
        _editor.animData.animType = Kinds[
            (Array.IndexOf(Kinds, _editor.animData.animType) + step + Kinds.Length) % Kinds.Length
        ];

    /// <summary>
    /// One button does both, by the editor's state at the click. The demo starts only once the
    /// temporary save has succeeded, and each failure has its own message.
    /// </summary>
    private void PlayOrStop()
    {
        if (_editor.IsPlaying)
            _editor.StopAnim();
        else if (!_editor.SaveAnimDataTemporary())
            _status.Text = "The working folder cannot be written.";
        else
            _status.Text = _editor.DoAnimDemo() ? "Playing." : "A path needs a point, and a group 52 cards.";
    }

    private void Save(string fileName) =>
        _status.Text = _editor.SaveAnimDataToFile(fileName)
            ? $"Saved {fileName}.json."
            : $"Cannot write {fileName}.json.";
}
