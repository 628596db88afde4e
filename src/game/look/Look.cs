namespace Kelmar.Common;

/// <summary>
/// The words in which a screen is laid out; they are in scope everywhere. A parameter named key is a key of the
/// language tables, and also names the node.
/// </summary>
public static class Look
{
    public const float Gap = 16;

    public static DialogFrame Dialog(string titleKey, params IEnumerable<Node?> content) =>
        new(Localization.GetString(titleKey), content);

    /// <summary>Darkens the whole screen, and keeps the pointer from what is behind.</summary>
    public static Box Dimmer() => new Box(Palette.Dim).Named("Dimmer").Filling().Blocking();

    /// <summary>Darkens the screen further, behind a reward whose glow would light up what lies beneath.</summary>
    public static Box DeepDimmer() => Dimmer().Tinted(Palette.Dim.WithAlpha(0.9f));

    /// <summary>Keeps the pointer from what is behind, unseen.</summary>
    public static Widget Shield() => new Widget("Shield").Filling().Blocking();

    public static RowLayout Row(params IEnumerable<Node?> children) => new RowLayout(children).Spaced(Gap);

    public static ColumnLayout Column(params IEnumerable<Node?> children) => new ColumnLayout(children).Spaced(Gap);

    public static GridLayout Grid(int columns, params IEnumerable<Node?> children) =>
        new GridLayout(columns, children).Spaced(Gap);

    public static Widget Space(float side) => new Widget("Space").Sized(side);

    public static Image Icon(string path, float side = 64) => new Image(path).Sized(side);

    /// <summary>A bold line on a dialog.</summary>
    public static Label Heading(string key, params object[] values) =>
        Figure(Localization.Format(key, values)).Named(key).Within(DialogFrame.ContentWidth);

    /// <summary>Running text on a dialog.</summary>
    public static Label Body(string key, params object[] values) =>
        Heading(key, values).Weighted(FontWeight.SemiBold).Tap(label => label.FontSize = TypeSize.Body);

    /// <summary>Small secondary text on a dialog.</summary>
    public static Label Note(string key, params object[] values) =>
        Body(key, values).Tinted(Palette.Brown).Tap(label => label.FontSize = TypeSize.Note);

    /// <summary>A number, or any text that is not from the tables, on a dialog.</summary>
    public static Label Figure(string text, float size = TypeSize.Heading) => new Label(text, size).Tinted(Palette.Ink);

    /// <summary>White text over a background or the dimmer.</summary>
    public static Label Bright(string text, float size = TypeSize.Body) =>
        new Label(text, size).Shadowed().Within(Design.Width - 80);

    /// <summary>An icon with a number beside it: a reward or a price.</summary>
    public static RowLayout Amount(string icon, string text) => Row(Icon(icon), Figure(text)).Spaced(10);

    public static CaptionButton GreenButton(string key, Action? onClick) => Captioned(Palette.Green, key, onClick);

    public static CaptionButton BlueButton(string key, Action? onClick) => Captioned(Palette.Blue, key, onClick);

    public static CaptionButton GoldButton(string key, Action? onClick) => Captioned(Palette.Gold, key, onClick);

    /// <summary>A bare icon that can be clicked, with a target of at least 72 px.</summary>
    public static ScaleAniBtn IconButton(string icon, Action? onClick, float side = 56) =>
        Pressable(onClick, Icon(icon, side)).Sized(Math.Max(72, side)).Named(Path.GetFileNameWithoutExtension(icon));

    /// <summary>A raised disc with a white icon.</summary>
    public static ScaleAniBtn RoundButton(Tone tone, string icon, Action? onClick, float side = 72) =>
        Pressable(onClick, new Raised(tone, side).Filling(), Icon(icon, side / 2).At(0, Raised.Depth / 2))
            .Sized(side, side + Raised.Depth)
            .Named(Path.GetFileNameWithoutExtension(icon));

    /// <summary>The name of every <see cref="CloseButton"/>, by which the back key finds the one to press.</summary>
    public const string CloseName = "Close";

    public static ScaleAniBtn CloseButton(Action? onClick) =>
        RoundButton(Palette.Blue, Icons.Close, onClick).Named(CloseName);

    /// <summary>A quiet way out, under the main buttons.</summary>
    public static ScaleAniBtn TextButton(string key, Action? onClick) =>
        Pressable(onClick, Body(key).Within(400, 64).Tinted(Palette.Brown).Named("Caption")).Sized(420, 72).Named(key);

    /// <summary>Anything that shrinks under the pointer and answers a click. Give it a size.</summary>
    public static ScaleAniBtn Pressable(Action? onClick, params IEnumerable<Node?> look) =>
        new ScaleAniBtn(onClick).With(look);

    /// <summary>A sand plate to group things on a dialog.</summary>
    public static Box Plate(float width, float height) => new Box(Palette.Sand, 20).Sized(width, height);

    /// <summary>A row of a list: a caption on the left and a value or control on the right.</summary>
    public static Box ListRow(string key, Widget right, float height = 72) =>
        Plate(DialogFrame.ContentWidth, height)
            .Named(key)
            .With(
                new Label(Localization.GetString(key), 28)
                    .Weighted(FontWeight.SemiBold)
                    .Tinted(Palette.Brown)
                    .FlushLeft()
                    .Within(DialogFrame.ContentWidth - 64 - right.Width, height - 8)
                    .Docked(Anchors.Left, 24),
                right.Docked(Anchors.Right, -24)
            );

    /// <summary>White text on dark glass, as wide as the text: the caption of an icon, a timer.</summary>
    public static RowLayout Pill(params IEnumerable<Node?> content) =>
        new RowLayout(new Box(Palette.Glass, 100).Filling()).With(content).Spaced(8).Padded(16, 4);

    /// <summary>A passing message, as large as its text.</summary>
    public static ColumnLayout ToastBubble(Label text) =>
        new ColumnLayout(
            new Box(Palette.Night.WithAlpha(0.92f), 32).Bordered(Color.White.WithAlpha(0.2f), 2).Shadowed().Filling(),
            text.Weighted(FontWeight.SemiBold).Within(560)
        ).Padded(40, 22);

    /// <summary>Seconds in which a sunburst's rays turn once round: 15° a second.</summary>
    private const float SunburstTurn = 24;

    /// <summary>
    /// The widest sunburst whose rays are turned at the rate of the game's slow motions, as a reward dialog's are. A
    /// pose then turns them 0.75°, which moves them by a pixel and a half at most halfway out, where they show, and so
    /// looks the same as at the display's rate; the wide ones of a celebration would step by two pixels and more there,
    /// and are turned in every frame.
    /// </summary>
    private const float SlowlyTurnedSide = 480;

    /// <summary>Slowly turning rays over a glow, to put behind a reward.</summary>
    public static Rig Sunburst(float side) => Sunburst(side, Color.Hex(0xfff6c8, 0.7f), Color.Hex(0xffe066, 0.8f));

    /// <summary>Slowly turning rays over a glow, in other colours: gold on blue would turn green.</summary>
    public static Rig Sunburst(float side, Color glow, Color rays) =>
        new Rig(Icon(Effects.Glow, side).Tinted(glow), Icon(Effects.Rays, side).Tinted(rays).Named("rays"))
        {
            PosesPerSecond = side <= SlowlyTurnedSide ? Rig.SlowPoses : 0,
        }
            .WithClips(
                new Clip("turn", SunburstTurn).Key("rays", Channel.Rotation, Ease.Linear, (0, 0), (SunburstTurn, -360))
            )
            .Loop("turn")
            .Pinned(Anchors.Center);

    private static CaptionButton Captioned(Tone tone, string key, Action? onClick) =>
        new CaptionButton(tone, Localization.GetString(key), onClick).Named(key);
}
