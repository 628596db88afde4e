/*
 * Shows one setting as a clickable row built from a SetItemData, with a switch for a toggle and an
 * arrow otherwise. A click goes through OnClickToggle, which flips the switch if there is one and
 * then sends the row's command. The switch commands are given no value and flip the stored
 * preference themselves, so row and model have to start equal and get one flip each per click.
 */
namespace Kelmar.Common;

/// <summary>A row of the settings. The whole row is the button; its switch or arrow only shows.</summary>
public sealed class SetItem : ScaleAniBtn
{
    public const float RowWidth = 600;
    public const float RowHeight = 76;

    private readonly SetItemData _data;
    private readonly Switch? _switch;

    public SetItem(SetItemData data, bool isStriped)
    {
        SetBtnName(ReportBtnName.set_item);
        ScaleAnim = false;
        Clicked += OnClickToggle;
        (_data, Name, Size) = (data, $"{data.Type}", new(RowWidth, RowHeight));
        if (data.State == SetItemState.Toggle)
            _switch = new Switch(data.Toggle) { IgnoresInput = true };
        this.With(
            isStriped ? new Box(Color.White.WithAlpha(0.45f)).Named("Stripe").Filling() : null,
            data.Type == SetItemType.vip
                ? VipTitle()
                : Title(data.LocalText, data.Icon, _switch is null ? Palette.Gold : Palette.Blue),
            _switch?.Docked(Anchors.Right, -16),
            _switch is null ? Icon(Icons.ArrowRight, 32).Tinted(Palette.Brown).Docked(Anchors.Right, -24) : null
        );
    }

    /// <summary>The advertisement setting may refuse to change, so its switch waits to be told.</summary>
    private bool FollowsItsCommand => _data.Type == SetItemType.ads;

    /// <summary>The left of a row: a sign on a small tile, and the caption.</summary>
    public static RowLayout Title(string key, string icon, Tone tone, float width = 350) =>
        Row(
                new Box(tone.Top, tone.Bottom, 14).Sized(52).With(Icon(icon, 36)),
                Figure(Localization.GetString(key), 28)
                    .Weighted(FontWeight.SemiBold)
                    .FlushLeft()
                    .Within(width, RowHeight - 8)
            )
            .Docked(Anchors.Left, 16);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Toggle is assigned inside the null-conditional call, so a row without a switch would
        // skip the assignment too.
        if (FollowsItsCommand)
            this.RegisterEvent<GameUpdateAdsToggle>(e => _switch?.SetQuietly(_data.Toggle = e.isOpen));
    }

    private void OnClickToggle()
    {
        if (_switch is not null)
            Flip(_switch);
        this.SendCommand(_data.Command());
    }

    private void Flip(Switch control)
    {
        // Toggle still holds the old state here: true means that the click is turning the setting
        // off. The advertisement row reports even if its command then refuses.
        Platform.OnReportEvent(
            _data.Toggle ? ReportEvent.SettingOff : ReportEvent.SettingOn,
            ReportKey.type,
            $"{_data.Type}"
        );
        // SetAdsCommand sends GameUpdateAdsToggle only after a real change, so a refusal leaves
        // switch and data as they are.
        if (FollowsItsCommand)
            return;
        control.SetQuietly(_data.Toggle ^= true);
        AudioHub.PlaySound(AudioRes.TOGGLE_CLICK);
    }

    private RowLayout VipTitle() =>
        Row(
                Icon(_data.Icon, 52),
                new Label(Localization.GetString("hall_vip"), 36).Tinted(Palette.Gold.Top).Outlined(Palette.Gold.Edge)
            )
            .Docked(Anchors.Left, 16);
}
