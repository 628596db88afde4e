/*
 * Builds one tab per entry of TypeList and a thin line between each two. OnCreate puts everything
 * in place at once for the model's current game; a click runs Choose, which slides the same pieces
 * and then hands the game to the owner's callback. Both leave the positions to Arrange and differ
 * in the placing action they pass.
 */
namespace Kelmar.Common;

/// <summary>The strip of games at the foot of the hall. The chosen tab is raised, and its neighbours make room.</summary>
public sealed class GameTabs : Widget
{
    /// <summary>
    /// The order sets each tab's place from left to right and its report name, select_hall_1 + i,
    /// so moving an entry changes both.
    /// </summary>
    public static readonly IReadOnlyList<GAME_ID> TypeList =
    [
        GAME_ID.tripeaks,
        GAME_ID.pyramid,
        GAME_ID.klondike,
        GAME_ID.spider,
        GAME_ID.freecell,
    ];

    public const float SlideTime = 0.2f;
    const float BarHeight = 132;
    /// <summary>
    /// Puts the five tabs at -278, -139, 0, 139 and 278 before any room is made.
    /// </summary>
    const float Pitch = 139;
    const float FirstTabX = -278;
    const float RoomMade = 9;
    const float FirstLineX = -218;
    const float FirstLineAfterChosenX = -199;

    readonly Image move = new Image(HallRes.ChosenTab).Named("Move").Pinned(Anchors.Bottom, 0, 76);
    readonly SelectGameItem[] tabs;
    readonly Box[] lines;

    /// <param name="onChosen">Called at a click on any tab, the chosen one too.</param>
    public GameTabs(Action<GAME_ID> onChosen)
    {
        tabs =
        [
            .. TypeList.Select(
                (game, i) =>
                    new SelectGameItem(game, () => Choose(i, onChosen)).Reported(ReportBtnName.select_hall_1 + i)
            ),
        ];
        lines = [.. tabs.Skip(1).Select(_ => new Box(Color.White.WithAlpha(0.16f), 1).Named("Line").Sized(2, 76))];
        this.Sized(Design.Width, BarHeight)
            .Docked(Anchors.Bottom)
            .With(new Box(Palette.Night.WithAlpha(0.8f), Palette.Night.WithAlpha(0.94f), 0).Filling())
            .With(new Box(Color.White.WithAlpha(0.2f)).Sized(Design.Width, 2).Docked(Anchors.Top))
            .With(lines)
            .With(move)
            .With(tabs);
        // A gradient the width of the screen, over the seaweed that sways behind it.
        KeepsPicture = true;
    }

    public static string NameOf(GAME_ID game) => Localization.GetString($"game_{game}");

    protected override void OnCreate()
    {
        var chosen = TypeList.ToList().IndexOf(this.GetModel<HallModel>().NowGameId);
        Arrange(chosen, (node, x) => node.X = x);
    }

    void Choose(int index, Action<GAME_ID> onChosen)
    {
        Arrange(index, (node, x) => node.MoveXTo(x, SlideTime));
        // Has to follow Arrange, whose SetLight activates the look that rises here.
        tabs[index].DoMoveLight();
        onChosen(TypeList[index]);
    }

    void Arrange(int chosen, Action<Node, float> place)
    {
        place(move, FirstTabX + Pitch * chosen);
        foreach (var (i, tab) in tabs.Index())
        {
            tab.SetLight(i == chosen);
            // With tab 2 chosen, tab 1 goes to -139 - 9 = -148, tab 2 stays at 0 and tab 3 goes to
            // 148.
            place(tab, FirstTabX + Pitch * i + RoomMade * Math.Sign(i - chosen));
        }
        foreach (var (i, line) in lines.Index())
        {
            // Line i stands between tabs i and i + 1, so the hidden one is at the chosen tab's
            // left; choosing tab 0 hides none.
            line.Active = i != chosen - 1;
            place(line, Pitch * i + (i <= chosen ? FirstLineX : FirstLineAfterChosenX));
        }
    }
}

/// <summary>One game's tab, with an idle look and a larger one for when it is chosen.</summary>
public sealed class SelectGameItem : ScaleAniBtn
{
    const float Lift = 10;

    readonly Widget idle;
    readonly Widget chosen;

    public SelectGameItem(GAME_ID game, Action onClick)
        : base(onClick)
    {
        var name = GameTabs.NameOf(game);
        idle = new Widget().With(
            new Image(HallRes.Game(game, GamePicture.Tab)).Sized(88, 68).At(0, 18),
            new Label(name, 22).Tinted(Palette.Mist).OneLine().Within(142).At(0, -38)
        );
        chosen = new Widget().With(
            new Image(HallRes.Game(game, GamePicture.ChosenTab)).Sized(117, 90).At(0, 26),
            new Label(name, 25).Tinted(Color.Hex(0x5a3200)).OneLine().Within(144).At(0, -46)
        );
        this.Sized(136, 132).With(idle, chosen.At(0, Lift));
    }

    public void SetLight(bool isChosen) => (idle.Active, chosen.Active) = (!isChosen, isChosen);

    /// <summary>
    /// Starting from 0 lets a click on the chosen tab replay the rise, which ends at the
    /// constructor's resting height.
    /// </summary>
    public void DoMoveLight() => chosen.At(0, 0).MoveYTo(Lift, GameTabs.SlideTime);
}
