/*
 * Shows a month of daily challenges and starts the day chosen in it. ShowMonth fills the trophy,
 * the sheet and the progress bar from the hall model. The sheet reports back through TurnMonth and
 * OnDaySelected, and it holds the selected day that Play and the button read. When the data says
 * that a day has just been won, OnInit shows that day's month first and then runs CrownWonDay over
 * it, with animationEnd false until the crown is in place.
 */
namespace Kelmar.Common;

/// <summary>The calendar of daily challenges: choose a date to play, or watch a won date get its crown.</summary>
[Prefab(PrefabRes.GAME_DAILY)]
public sealed class DailyPanel : UIPanel<DailyPanelData>
{
    const float CrownDelay = 0.5f;
    const float CrownRest = 1;
    const float CrownFlyTime = 0.3f;
    const float CrownToMark = 0.5f;
    const float CrownSide = 300;

    /// <summary>Where the calendar hangs from the bar above it.</summary>
    const float SheetTop = 186;

    readonly MonthTrophy solveObj = new();
    readonly MonthProgress progress = new();
    readonly Widget shield = Shield().Hidden();
    readonly ChallengeCalendar calendar;
    readonly MonthSheet sheet;
    readonly CaptionButton play;
    /// <summary>
    /// False from OnInit until the crown has landed. Meanwhile OnDaySelected leaves the button and
    /// the trophy alone.
    /// </summary>
    bool animationEnd = true;

    public DailyPanel()
    {
        calendar = new ChallengeCalendar(World.Now, Hall.IsChallengeWon);
        sheet = new MonthSheet(calendar, TurnMonth, OnDaySelected);
        play = GreenButton("common_play", Play).Reported(ReportBtnName.daily_play);
    }

    HallModel Hall => this.GetModel<HallModel>();

    string TitleKey =>
        Hall.NowGameId switch
        {
            GAME_ID.freecell => "daily_freecell",
            GAME_ID.tripeaks or GAME_ID.klondike or GAME_ID.spider or GAME_ID.pyramid => $"game_{Hall.NowGameId}",
            _ => "daily_title",
        };

    public static void Open(DailyPanelData data) =>
        UIHub.OpenPanel(PrefabRes.GAME_DAILY, action: PanelOpenAction.Fade, uiData: data);

    protected override void OnInit()
    {
        this.SendCommand<UpdateChallengePanelRedDotCommand>();
        if (UIHub.GetPanel<SelectGameMenu>() is not null)
            SelectGameMenu.Close();

        var allTime = Bright(Localization.Labelled(Localization.GetString("daily_num"), $"{Data.PassCount}"), 26)
            .Named("AllTime");
        // The sheet is placed by its middle: it is 596 high, so a top at 186 puts the middle at
        // 186 - 298 = -112.
        this.With(
            Dimmer(),
            solveObj.At(0, 392),
            new Ribbon(Localization.GetString(TitleKey)).At(0, 578),
            CloseButton(Leave).Reported(ReportBtnName.daily_close).At(308, 578),
            sheet.At(0, SheetTop - sheet.Size.Y / 2),
            progress.At(0, 242),
            Row(Icon(VipRes.Crown, 40), allTime).Spaced(10).At(0, -456),
            play.At(0, -540),
            shield
        );

        // Must be set before ShowMonth, which selects a day and so runs OnDaySelected before it
        // returns.
        animationEnd = !Data.IsSucceed;
        // The time of day is cut off because the sheet looks for a cell whose date equals this
        // value exactly.
        ShowMonth(Data.IsSucceed ? Data.CompleteTime.Date : calendar.FirstChoice());
        if (Data.IsSucceed)
            Run(CrownWonDay(sheet.Selected));
    }

    void ShowMonth(DateTime day)
    {
        solveObj.Show(day.Month);
        sheet.Show(day, Hall.IsChallengeWon);
        progress.Show(Hall.CountChallengesWon(day.Year, day.Month), ChallengeCalendar.DaysIn(day));
    }

    void TurnMonth(int step)
    {
        AudioHub.PlaySound(AudioRes.BTN_CLICK);
        // AddMonths shortens a day that the new month lacks, so 31 January leads to the end of
        // February and no month is skipped.
        ShowMonth(calendar.ChoiceIn(sheet.Selected.Date.AddMonths(step)));
    }

    void OnDaySelected()
    {
        if (!animationEnd)
            return;
        ShowPlayButton();
        solveObj.Loop(sheet.Selected.IsPlay ? MonthTrophy.End : MonthTrophy.Idle);
    }

    void ShowPlayButton()
    {
        play.SetTone(sheet.Selected.IsPlay ? Palette.Blue : Palette.Green);
        play.Text = Localization.GetString(sheet.Selected.IsPlay ? "common_replay" : "common_play");
    }

    /// <summary>
    /// Needs the won day's month on show, since it keeps hold of that day's cell. Turning the month
    /// would destroy the cell, so the shield stays up until the end.
    /// </summary>
    IEnumerable<Wait> CrownWonDay(DailyPanelItem day)
    {
        shield.Active = true;
        day.ShowCrown(false);
        // The count on show already includes this win: with 5 won, the bar drops to 4 and rolls up
        // to 5.
        progress.RollLastWin();
        solveObj.Loop(MonthTrophy.Idle);
        AudioHub.PlaySound(AudioRes.DAILY_SUCCEED);
        yield return Wait.Seconds(CrownDelay);

        var light = Sunburst(2 * CrownSide);
        var crown = Add(new Widget("Crown").With(light, Icon(VipRes.Crown, CrownSide)).At(sheet.Position).Scaled(0));
        crown.ScaleTo(1, CrownRest / 2).Eased(Ease.OutBack);
        Add(Sparks.Confetti().At(sheet.Position)).Burst(50);
        yield return Wait.Seconds(CrownRest);

        light.FadeTo(0, CrownFlyTime);
        // The crown is drawn 300 wide and the cell's own is 66, so it shrinks to 0.22 and matches
        // the one that replaces it.
        crown.ScaleTo(DailyPanelItem.CrownSide / CrownSide, CrownFlyTime);
        crown.MoveToScreen(day.ScreenPosition, CrownFlyTime).OnComplete(() => day.Add(new LandingFlash()));
        solveObj.Cheer();
        // Longer than the flight of 0.3 seconds, which leaves 0.2 for the landing flash before the
        // crowns are swapped.
        yield return Wait.Seconds(CrownToMark);

        crown.Destroy();
        // IsPlay was fixed when the cell was built, so a day that the model did not count as won
        // gets its number back.
        day.ShowCrown(day.IsPlay);
        (shield.Active, animationEnd) = (false, true);
        ShowPlayButton();
    }

    void Play()
    {
        var day = sheet.Selected;
        this.SendCommand(
            new ChangeGameStartTypeCommand(
                day.IsPlay ? ENUM_ENTER_GAME_LEVEL_TYPE.DailyReplay : ENUM_ENTER_GAME_LEVEL_TYPE.DailyDeal
            )
        );
        this.SendEvent(new CommonStartEvent { IsDaily = true, CurTime = day.Date });
        SelectGameMenu.Close();
        CloseAudio = false;
        CloseSelf();
    }

    /// <summary>
    /// OnInit closed the game menu, so leaving without a game opens it again, unless it is already
    /// there.
    /// </summary>
    void Leave()
    {
        CloseSelf();
        if (UIHub.GetPanel<SelectGameMenu>() is null)
            SelectGameMenu.Open();
        this.SendCommand<CheckPanelPopCommand>();
    }
}
