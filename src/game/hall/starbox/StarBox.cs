namespace Kelmar.Common;

/// <summary>The star box itself, a chest with a lid. Large and small, it is the same figure with the same clips.</summary>
public sealed class StarBox : Rig
{
    /// <summary>Full, and itching to be opened. A loop.</summary>
    public const string Eager = "eager";

    /// <summary>It takes in a star.</summary>
    public const string Gulp = "gulp";

    /// <summary>It rattles ever harder.</summary>
    public const string Start = "start";

    /// <summary>It jumps, and its lid flies open.</summary>
    public const string Burst = "jump2";

    /// <summary>Open, it jumps to throw out a card.</summary>
    public const string Jump = "jump";

    /// <summary>Open and empty, it settles.</summary>
    public const string End = "end";

    const string Folder = "common/texture/starbox/";
    const float NaturalSide = 320;

    // The three pictures share one frame, in which the chest stands this far below the middle.
    const float FootY = -140;
    const float ChestY = -28;

    public StarBox(float side = NaturalSide)
    {
        var chest = new Widget("chest").With(
            new Image(Folder + "box_lid_open.png").Named("open").At(0, -FootY).Faded(0),
            new Image(Folder + "box_body.png").At(0, -FootY),
            new Image(Folder + "box_lid.png").Named("lid").At(0, -FootY)
        );
        this.With(new Widget().Scaled(side / NaturalSide).With(chest.At(0, FootY - ChestY)))
            .WithClips(
                Hop(new Clip(Eager, 1.6f), 40).Key("lid", Channel.Y, (0.2f, 0), (0.32f, 30), (0.5f, 0)),
                Hop(new Clip(Gulp, 0.6f), 12).Key("lid", Channel.Y, (0, 0), (0.1f, 36), (0.3f, 0)),
                Rattle(),
                Opened(Hop(new Clip(Burst, 0.7f), 56), after: 0.24f),
                Opened(Hop(new Clip(Jump, 0.7f), 36), after: 0),
                Opened(new Clip(End, 0.8f).Sway("chest", Channel.Scale, 1, 1.04f), after: 0)
            );
    }

    static Clip Hop(Clip clip, float height) =>
        clip.Key("chest", Channel.Y, (0.14f, 0), (0.3f, height), (0.46f, 0))
            .Key("chest", Channel.ScaleX, (0, 1), (0.14f, 1.1f), (0.28f, 0.94f), (0.48f, 1.05f), (0.6f, 1))
            .Key("chest", Channel.ScaleY, (0, 1), (0.14f, 0.86f), (0.28f, 1.1f), (0.48f, 0.94f), (0.6f, 1));

    static Clip Opened(Clip clip, float after) =>
        clip.Key("lid", Channel.Alpha, (after - 0.02f, 1), (after, 0))
            .Key("open", Channel.Alpha, (after - 0.02f, 0), (after, 1));

    static Clip Rattle()
    {
        const int Shakes = 10;
        const float Begin = 0.9f;
        const float Beat = 0.07f;
        (float, float)[] Keys(Func<int, float> value) =>
            [.. Enumerable.Range(0, Shakes + 1).Select(i => (Begin + i * Beat, i % Shakes == 0 ? 0 : value(i)))];
        return new Clip(Start, Begin + Shakes * Beat)
            .Key("chest", Channel.Rotation, Keys(i => i % 2 == 0 ? i * 0.7f : i * -0.7f))
            .Key("lid", Channel.Y, Keys(i => i % 2 * i * 1.5f));
    }
}
