namespace Kelmar.Common;

/// <summary>Whether a wand would do anything in the deal in play.</summary>
public sealed class CheckCanUseMagicWand : AbstractQuery<bool>
{
    protected override bool OnDo() => CardGames.Current?.CanUseMagicWand ?? true;
}

/// <summary>Whether a table is in play and takes input.</summary>
public sealed class CheckCurGameLyaerCanTouch : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<CommonGameModel>().CanCurGamelayerTouch();
}

/// <summary>Whether the table in play would deal again if asked now. With none in play, nothing is refused.</summary>
public sealed class CheckCurGameLayerTakesDeal : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<CommonGameModel>().curGameLayer?.TakesDealRequest ?? true;
}

/// <summary>Whether cards show large numbers.</summary>
public sealed class CheckCardLargeNumQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().LargerNum;
}

/// <summary>Whether a tap on the table may hide the toolbar.</summary>
public sealed class CheckCanToggleToolbar : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().ToggleToolbar;
}

/// <summary>Whether an idle player is shown hints.</summary>
public sealed class CheckAutoHintActive : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<HallModel>().AutoHint;
}

/// <summary>Whether the deal in play can be finished automatically.</summary>
public sealed class CheckCurGameCanAutoCollect : AbstractQuery<bool>
{
    protected override bool OnDo() => CardGames.Current is { CanAutoCollect: true };
}

/// <summary>Whether the current game has a saved, unfinished deal.</summary>
public sealed class CheckCanRecoverGameQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => CardGames.Current is { CanRecover: true };
}
