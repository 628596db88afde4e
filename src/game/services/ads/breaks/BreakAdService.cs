using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// Takes the place of an advertising network, as "ads" in settings.json says: a short break stands for a video, and
/// pays nothing. What it does not serve it never answers, since a failed load would be tried again for ever.
/// </summary>
internal sealed class BreakAdService : IAdService
{
    private static string Mode => World.Current.Host.Setting("ads");

    public void SetConsent(bool given) { }

    public void Start(IReadOnlyList<string> testDevices, Action onStarted)
    {
        if (Mode != "none")
            onStarted();
    }

    public void Load(ENUM_AD_TYPE type, string unitId, Action<IAd> onLoaded, Action<AdError> onFailed)
    {
        if (type == ENUM_AD_TYPE.Reward || Mode == "all")
            onLoaded(new Break(isRewarded: type == ENUM_AD_TYPE.Reward));
    }

    public IBannerView CreateBanner(string unitId, AdListener listener, Action onLoaded, Action<AdError> onFailed)
    {
        var banner = new PlaceholderBanner();
        if (Mode == "all")
        {
            UIHub.Root[UILevel.AnimationUnder].Add(banner);
            onLoaded();
        }
        return banner;
    }

    public void OpenInspector() => Log.Info($"Advertising is stood in for, in the mode \"{Mode}\".");

    private sealed class Break(bool isRewarded) : IAd
    {
        private bool _isSpent;

        public bool CanShow => !_isSpent;

        // On a phone an advertisement sends the game to the background, and the game counts on hearing of that.
        public void Show(AdListener listener)
        {
            _isSpent = true;
            if (UIHub.GetPanel<AdBreak>() is not null)
            {
                listener.Failed(new AdError("1", "Another advertisement is showing."));
                return;
            }
            World.Current.AnnouncePause(true);
            UIHub.OpenQuietly(
                AdBreak.Path,
                UILevel.AlwayTop,
                PanelOpenAction.Fade,
                new AdBreakData(isRewarded, OnEnded)
            );
            listener.Opened();

            void OnEnded(bool watched)
            {
                World.Current.AnnouncePause(false);
                if (watched && isRewarded)
                    listener.Earned();
                listener.Closed();
            }
        }

        public void Destroy() => _isSpent = true;
    }
}
