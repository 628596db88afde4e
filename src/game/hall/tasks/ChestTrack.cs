namespace Kelmar.Common;

/// <summary>The bar of today's task points, with a chest standing at every hundred.</summary>
public sealed class ChestTrack : Box
{
    const int PointsPerChest = 100;
    const float BarWidth = 424;
    const float BarLeft = -200;
    const float BarY = -38;
    const float ChestY = 38;
    const float ChestScale = 0.34f;

    readonly ProgressBar exp = new(BarWidth, 28, new Tone(0xc792ff, 0x7d4be0, 0x5a2fb0));
    readonly Stop[] stops = [.. Enumerable.Range(0, Chests).Select(number => new Stop(number))];

    public ChestTrack()
        : base(Color.Hex(0xfff1c4), Color.Hex(0xffdf94), 24) =>
        this.Sized(DialogFrame.ContentWidth, 200)
            .With(exp.At(BarLeft + BarWidth / 2, BarY), ScorePos.At(BarLeft - 22, BarY - 4))
            .With(stops.Select((stop, i) => stop.At(BarLeft + BarWidth * (i + 1) / Chests - 8, 0)));

    public Image ScorePos { get; } = Icon(Icons.TaskScore, 80);

    static int Chests => AppGameConfig.TaskChestCoin.Count;

    /// <summary>Points beyond the last chest earn nothing.</summary>
    public static int ChestsEarnedBy(int points) => Math.Clamp(points / PointsPerChest, 0, Chests);

    public void Show(int points, int chestsPaid)
    {
        exp.Value = ShareOf(points);
        foreach (var stop in stops.Take(chestsPaid))
            stop.Empty();
    }

    public Tween FillTo(int points, float duration) => exp.FillTo(ShareOf(points), duration);

    public void Shake(int number) => stops[number].Chest.ShakeRotation(5, 0.4f, fadeOut: false).Loop();

    /// <summary>Takes a chest off the bar, and answers it as it stood there.</summary>
    public TaskChest Take(int number)
    {
        stops[number].Empty();
        return stops[number].Chest;
    }

    static float ShareOf(int points) => Math.Min(1, (float)points / (Chests * PointsPerChest));

    /// <summary>A place on the bar: a chest over its points, or a tick once it has been paid.</summary>
    sealed class Stop : Widget
    {
        readonly Label numText;
        readonly DoneMark paid = new DoneMark(56).At(0, ChestY - 8).Hidden();

        public Stop(int number)
        {
            Chest = new TaskChest(number).Scaled(ChestScale).At(0, ChestY);
            numText = Figure($"{(number + 1) * PointsPerChest}", 24).Tinted(Palette.Brown).At(0, BarY - 36);
            this.With(new Box(Color.White, 8).Shadowed(1, 1).Sized(16).At(0, BarY), Chest, numText, paid);
        }

        public TaskChest Chest { get; }

        public void Empty()
        {
            Chest.KillTweens();
            (Chest.Active, numText.Active, paid.Active) = (false, false, true);
        }
    }
}
