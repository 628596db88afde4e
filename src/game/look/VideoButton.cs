using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// The gold button that offers a rewarded video. It is grey while none is ready, and can be clicked even then, so that
/// <see cref="ShowRewardAdCommand"/> can say why.
/// </summary>
public sealed class VideoButton : CaptionButton
{
    /// <param name="text">The caption itself, since it often holds a number.</param>
    public VideoButton(string text, ENUM_AD_LOCATION location, Action? onClick)
        : base(Palette.Gold, text, onClick)
    {
        WithIcon(Icons.Video);
        Add(new RewardAdPoint(location));
    }

    /// <summary>A further condition for looking ready, such as the daily limit.</summary>
    public Func<bool> IsAllowed { get; init; } = () => true;

    /// <summary>For a button whose clicks are reported under another name while it is grey.</summary>
    public (ReportBtnName Ready, ReportBtnName Grey)? ReportNames { get; init; }

    public bool IsReady => AdSdk.Instance.IsAdLoaded(ENUM_AD_TYPE.Reward) && IsAllowed();

    protected override void OnCreate()
    {
        base.OnCreate();
        this.RegisterEvent<AdLoadedEvent>(Refresh);
        this.RegisterEvent<RewardAdShowEvent>(Refresh);
        Refresh();
    }

    private void Refresh()
    {
        Grey = !IsReady;
        if (ReportNames is { } names)
            SetBtnName(Grey ? names.Grey : names.Ready);
    }
}

/// <summary>Every video button looks again whether a video is ready.</summary>
public sealed class RewardAdShowEvent;
