/*
 * Shows the star count under the hall's box and starts its opening. OnCreate fills the bar from
 * the shown number, and the star event later rolls it to the real count. A click opens the
 * progress panel while stars are short; otherwise it sends the star event and then the open event,
 * which shields the hall and runs OpenBox after a second.
 */
namespace Kelmar.Common;

/// <summary>The star box in the hall, with the stars it holds.</summary>
public sealed class BoxIcon : HallIcon
{
    const float FillTime = 0.5f;
    const float OpenDelay = 1;

    readonly ProgressBar starSlider = new(104, 32, Palette.Gold);
    Routine? opening;

    public BoxIcon()
        : this(new StarBox(102)) { }

    /// <summary>
    /// Takes the box as a parameter so that one instance goes both to the base icon and into Box.
    /// </summary>
    BoxIcon(StarBox box)
        : base(box, null)
    {
        Box = box;
        starSlider.Groove.Color = FooterColor;
        starSlider.Caption.Outlined(Palette.Night.WithAlpha(0.8f), 2).X = 6;
        Footer(starSlider.With(Icon(Icons.Star, 40).Pinned(Anchors.Left, 2, 2))).X = 6;
        Clicked += OnClickBox;
        SetBtnName(ReportBtnName.hall_box);
    }

    public StarBox Box { get; }

    int Stars => this.GetModel<UserModel>().GetPropNum(PropId.star);
    int Need => this.SendQuery(new StarsNeededQuery());

    protected override void OnCreate()
    {
        ShowStars(this.SendQuery(new ShownPropNumQuery(PropId.star)));
        this.RegisterEvent<UdpateHallStarEvent>(RollStars);
        this.RegisterEvent<HallStarBoxOpenEvent>(() =>
        {
            this.SendEvent<ShowHallShieldEvent>();
            // Repeated open events leave the first routine in place, so the opening is not
            // scheduled twice.
            opening ??= After(OpenDelay, OpenBox);
        });
    }

    void OnClickBox()
    {
        if (Stars < Need)
        {
            UIHub.OpenPanel(
                PrefabRes.BOX_PROGRESS_PANEL,
                uiData: new BoxProgressPanelData { NowStar = Stars, MaxStar = Need }
            );
            return;
        }
        this.SendEvent<UdpateHallStarEvent>();
        this.SendEvent<HallStarBoxOpenEvent>();
    }

    /// <summary>
    /// The cast keeps the fraction: 30 of 40 stars gives 0.75, where integer division would give 0.
    /// </summary>
    void ShowStars(int stars) => (starSlider.Text, starSlider.Value) = ($"{stars}/{Need}", (float)stars / Need);

    void RollStars()
    {
        starSlider.FillTo((float)Stars / Need, FillTime);
        starSlider.Text = $"{Stars}/{Need}";
        this.SendCommand(new ClearChangePropNumCommand(PropId.star));
        if (Stars >= Need)
            Box.Loop(StarBox.Eager);
        else
            Box.Play(StarBox.Gulp);
    }

    void OpenBox()
    {
        AudioHub.PlaySound(AudioRes.BOX_FLY);
        SelectGameMenu.Close();
        Box.Hidden().Stop();
        this.SendCommand(new OpenStarBoxCommand(Need, Box.ScreenPosition));
        // Stars and Need are read afresh after the command, so the bar shows what the opening
        // left.
        ShowStars(Stars);
    }
}
