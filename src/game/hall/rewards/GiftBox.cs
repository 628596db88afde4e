namespace Kelmar.Common;

/// <summary>A wrapped box at its full size, with a lid of its own. Boxes 1 to 3 differ in colour.</summary>
public sealed class GiftBox : Widget
{
    public const string Body = "box_under";
    public const string Lid = "box_cover";

    /// <summary>The scale at which it sits on a progress bar.</summary>
    public const float BarScale = 0.3f;

    private const string Folder = "common/texture/gift_box/";

    public GiftBox(int number) =>
        this.With(
            new Image($"{Folder}box_body_{number}.png").Named(Body).At(0, 15),
            new Image($"{Folder}box_lid_{number}.png").Named(Lid).At(2, 138)
        );
}

/// <summary>A small box on a progress bar: waiting, shaking or opened.</summary>
public class BarBox : Rig
{
    private const float ShakeTime = 0.5f;
    private const string Box = nameof(GiftBox);
    private const string Tick = "tick";

    public BarBox(int number)
    {
        Number = number;
        this.With(
                new GiftBox(number).Scaled(GiftBox.BarScale).At(0, -16),
                new DoneMark(30).At(22, -22).Named(Tick).Faded(0)
            )
            .WithClips(
                new Clip("box_idle", 2.4f).Sway(GiftBox.Lid, Channel.Y, 0, 8),
                new Clip("box_opened", 0)
                    .Key(GiftBox.Lid, Channel.Rotation, (0, 24))
                    .Key(GiftBox.Lid, Channel.X, (0, -30))
                    .Key(GiftBox.Lid, Channel.Y, (0, 30))
                    .Key(Tick, Channel.Alpha, (0, 1)),
                new Clip("box_shake", ShakeTime)
                    .Key(
                        Box,
                        Channel.Rotation,
                        (0, 0),
                        (0.08f, 14),
                        (0.18f, -14),
                        (0.28f, 12),
                        (0.38f, -10),
                        (ShakeTime, 0)
                    )
                    .Sway(Box, Channel.Scale, 1, 1.3f)
            );
    }

    /// <summary>1 to 3.</summary>
    public int Number { get; }

    public void ShowOpened(bool opened)
    {
        // The lid bobs by a few pixels in seconds: shown on the shared beats, it asks for no frames of its own.
        PosesPerSecond = opened ? 0 : SlowPoses;
        if (opened)
            Play("box_opened");
        else
            Loop("box_idle");
    }

    public void Shake(Action then)
    {
        PosesPerSecond = 0;
        Play("box_shake");
        After(ShakeTime, then);
    }
}
