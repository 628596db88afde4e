using Kelmar.Tests.Klondike;

namespace Kelmar.Tests.InGame;

/// <summary>A player at a table, and the ways through its menus.</summary>
public abstract class InGameTest : IDisposable
{
    protected Player Game { get; } = new() { FrameTime = 1 / 30f };

    public static TheoryData<GAME_ID> Games => [.. CardGames.All.Select(game => game.Id)];

    protected long Clock => Game.Model<CommonGameModel>().TimeCount.Value;

    /// <summary>Whether the deal's clock moves in the next seconds.</summary>
    protected bool ClockRuns
    {
        get
        {
            var before = Clock;
            Game.Wait(2.1f);
            return Clock > before;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int Count(PropId prop) => Game.Store.GetInt(string.Format(StorageKeys.PropInfo, (int)prop), -1);

    protected StatisticsData Record(
        GAME_ID game = GAME_ID.klondike,
        StatisticsType variant = StatisticsType.klondikeCard1
    ) => Game.Model<HallStorageModel>().LoadStatisticsInfo(game, variant);

    /// <summary>Deals Klondike, and starts its clock with a draw.</summary>
    protected Player Play() => Game.WithoutQuickPlay().Deal(GAME_ID.klondike).Draw().Settle();

    protected Player OpenSettings() => Game.Click("menu_setting").WaitForPanel(PrefabRes.GAME_SETTING);

    protected Player OpenQuitMenu() => Game.Click("menu_play").WaitForPanel(PrefabRes.QUIT_MENU);

    /// <summary>Scrolls the settings with the wheel until the row shows, and clicks it.</summary>
    protected Player ClickRow(SetItemType row)
    {
        if (Game.FindPointOn(Game.Get<SetItem>($"{row}")) is null)
            Game.Wheel(360, 640, -5).Wait(0.3f);
        return Game.Click($"{row}").Wait(0.5f);
    }

    /// <summary>What the toast on the screen says; empty when there is none.</summary>
    protected string ToastText => Game.Find<CommonTip>()?.Descendants().OfType<Label>().Single().Text ?? "";

    protected Player DoubleClick(string name) => Game.DoubleClick(Game.Get<Button>(name));

    protected string[] Values() =>
        [
            .. Game.Get<StatisticsRows>()
                .Descendants()
                .OfType<Label>()
                .Where(label => label.Name == "Value")
                .Select(label => label.Text),
        ];
}
