namespace Kelmar.Common;

/// <summary>What the player sees of a wait.</summary>
public enum ENUM_LOADING_TYPE
{
    /// <summary>A spinner over the dimmed screen.</summary>
    loading_normal = 0,
    loading_none = 1,

    /// <summary>As normal, but seen only once the wait has become long.</summary>
    loading_delay = 2,
    loading_nomask = 3,
}

/// <summary>How a wait is shown, and after how many seconds at most it ends.</summary>
public sealed class WaitingData : UIPanelData
{
    public const float Never = -1;

    public ENUM_LOADING_TYPE LoadType;
    public float CloseTime = Never;
}

/// <summary>The spinner shown while a request runs. It shares its path with <see cref="BgLoadLayer"/>.</summary>
public class WaitingLayer : UIPanel<WaitingData>
{
    private const float LongWait = 2;
    private const float TurnTime = 1;

    protected override void OnInit()
    {
        var data = DataOrNone ?? new WaitingData();
        switch (data.LoadType)
        {
            case ENUM_LOADING_TYPE.loading_normal:
                ShowMasked();
                break;
            case ENUM_LOADING_TYPE.loading_delay:
                // Unseen at first, it holds the screen all the same: the wait is on, and nothing under it may go on.
                Add(Shield());
                After(LongWait, ShowMasked);
                break;
            case ENUM_LOADING_TYPE.loading_nomask:
                Add(Spinner());
                break;
        }
        if (data.CloseTime > 0)
            After(data.CloseTime, () => CloseSelf());
    }

    private static Box Spinner()
    {
        var ring = Icon(InGameIcons.Spinner, 96);
        ring.RotateBy(-360, TurnTime).Eased(Ease.Linear).Loop();
        return new Box(Palette.Glass, 36).Named("Spinner").Sized(160).With(ring);
    }

    private void ShowMasked() => this.With(Dimmer(), Spinner());
}
