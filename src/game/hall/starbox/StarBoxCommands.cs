namespace Kelmar.Common;

/// <summary>The hall's star box shows the stars now held.</summary>
public sealed class UdpateHallStarEvent;

/// <summary>The hall's star box is full, and opens.</summary>
public sealed class HallStarBoxOpenEvent;

/// <summary>The rewards of a star box fly home; a coin flies in place of a theme that was not won.</summary>
public sealed record DoBoxAwardFlyEvent(ThemeBgConfig? BgRes, ThemeCardBackConfig? CardBackRes);

/// <summary>The stars that the next box needs.</summary>
public sealed class StarsNeededQuery : AbstractQuery<int>
{
    protected override int OnDo() => AppGameConfig.GetMaxStar(this.GetModel<CommonDataModel>().BoxTimes.Value);
}

/// <summary>The popup queue's way to open a full box.</summary>
public sealed class DealStarBoxActionCommand : AbstractCommand
{
    protected override void HandleEvent() => this.SendEvent<HallStarBoxOpenEvent>();
}

/// <summary>
/// Spends the stars and stores all that the box holds before any of it is shown, so quitting meanwhile loses nothing.
/// The first box holds a background and a card back; the later ones hold one of the two, in turn.
/// </summary>
public sealed class OpenStarBoxCommand(int maxStar, Vector2 boxPos) : AbstractCommand
{
    const int FirstBoxCoins = 30;
    static readonly (int Min, int Max) FirstCardCoins = (20, 30);
    static readonly (int Min, int Max) SecondCardCoins = (8, 10);
    static readonly (int Min, int Max) CoinsInPlaceOfTheme = (16, 20);

    readonly BoxOpenPanelData box = new() { BoxPos = boxPos };

    UserModel User => this.GetModel<UserModel>();
    HallModel Hall => this.GetModel<HallModel>();

    protected override void HandleModelData()
    {
        this.SendCommand(new PropChangeCommand(PropId.star, -maxStar, PropSource.consumeStarBox));
        this.SendCommand(new ClearChangePropNumCommand(PropId.star));
        box.BoxTime = this.GetModel<CommonDataModel>().BoxTimes.Value++;
        box.Mul = AppGameConfig.GetStaBoxVideoMul(box.BoxTime);

        var isFirst = box.BoxTime == 1;
        box.CoinNum = isFirst ? [FirstBoxCoins, 0, 0] : [Draw(FirstCardCoins), Draw(SecondCardCoins), 0];
        if (isFirst || int.IsEvenInteger(box.BoxTime))
            box.BgInfo = Grant(
                PropId.background,
                AppGameConfig.GetNextUnlockBgId(Hall.ThemeBgCfg, User.UnlockBg),
                Hall.NewBgList
            );
        if (int.IsOddInteger(box.BoxTime))
            box.CardBackInfo = Grant(
                PropId.cardBack,
                AppGameConfig.GetNextUnlockCardBackId(Hall.ThemeCardBackCfg, User.UnlockCardBack),
                Hall.NewCardBackList
            );
        this.SendCommand(new PropChangeCommand(PropId.coin, box.CoinNum.Sum(), PropSource.outputStarBox));
    }

    protected override void HandleEvent() =>
        UIHub.OpenPanel(PrefabRes.OPEN_BOX_PANEL, UILevel.Panel, PanelOpenAction.Fade, uiData: box);

    static int Draw((int Min, int Max) range) => World.Current.Random.Next(range.Min, range.Max + 1);

    /// <summary>Gives a theme; when none is left to give, the last card holds coins instead.</summary>
    T? Grant<T>(PropId kind, T theme, List<int> newThemes)
        where T : ThemeConfig
    {
        if (theme.id < 0)
        {
            box.CoinNum[^1] = Draw(CoinsInPlaceOfTheme);
            return null;
        }
        this.SendCommand(new PropChangeCommand(kind, 1, PropSource.outputStarBox, theme.id));
        newThemes.Add(theme.id);
        return theme;
    }
}
