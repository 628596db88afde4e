namespace Kelmar.Common;

/// <summary>What a hint bubble says, and for how many seconds.</summary>
public sealed class GameHintTipData : UIPanelData
{
    public string Text = "";
    public float ShowTime = 1;
    public GAME_ID CurGameId = GAME_ID.unkown;
    public float SafeAreaOffset;

    /// <summary>Runs when the time is over or the player leaves the game, but not when the table closes the bubble.</summary>
    public Action? closeAction;
}

/// <summary>The bubble that explains the hint on the table.</summary>
[Prefab(PrefabRes.GAME_HINT_MENU)]
public sealed class GameHintTip : UIPanel<GameHintTipData>
{
    private const int LongestShortText = 24;
    private const float BubbleY = -400;

    /// <summary>Pyramid's stock lies where the bubble would.</summary>
    private const float PyramidDrop = 70;

    protected override void OnInit()
    {
        this.RegisterEvent<ReturnToHall>(End);
        if (DataOrNone is not { Text.Length: > 0 } data)
            return;

        var text = new Label(data.Text, 28).Named("Text");
        if (data.Text.Length > LongestShortText)
            Add(ToastBubble(text).Named("long_bg").At(0, BubbleY));
        else
        {
            var drop = data.CurGameId == GAME_ID.pyramid ? data.SafeAreaOffset / 2 + PyramidDrop : 0;
            Add(
                Pill(Icon(Icons.Hint, 40), text.OneLine().Within(520)).Padded(28, 12).Named("Bg").At(0, BubbleY - drop)
            );
        }
        After(data.ShowTime, End);
    }

    private void End()
    {
        if (IsClosing)
            return;
        DataOrNone?.closeAction?.Invoke();
        CloseSelf(isReport: false);
    }
}
