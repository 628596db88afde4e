/*
 * Draws the lucky wheel and animates a spin whose result is already known. The constructor stacks
 * the parts and registers three lamp clips, with Idle looping first. TurntablePanel calls SpinTo
 * with the slot drawn, which switches to the Rotate clip and, on stopping, to End with a burst of
 * confetti. Rest then brings Idle back.
 */
namespace Kelmar.Common;

/// <summary>The lucky wheel itself: a face of six slots that turns under a pointer, in a ring of lamps.</summary>
public sealed class TurntableBoard : Rig
{
    const string Folder = "common/texture/wheel/";
    const string Idle = "Idle";
    const string Rotate = "Rotate";
    const string End = "End";
    const float RunUpTime = 2;
    const float RunUpAngle = -720;
    const float RunOutTime = 3;
    const float RunOutAngle = -1440;
    const float EndSoundAt = 4.65f;

    /// <summary>The angle between two lamps, by which the lit ones step on.</summary>
    const float LampAngle = 15;

    readonly Image rotateBoard = Part("face");
    readonly Emitter confetti = Sparks.Confetti();

    public TurntableBoard()
    {
        rotateBoard.With(WheelRules.Coins.Select(Slot));
        this.With(
                Sunburst(980).Faded(0.55f),
                Part("stand").At(0, -300),
                rotateBoard,
                Part("beam").Faded(0),
                Part("rim"),
                Part("lamps"),
                Part("hub"),
                Part("pointer").Pivoted(new(0.5f, 0.7f)).At(0, 288),
                confetti.At(0, 180)
            )
            .WithClips(
                Chase(new Clip(Idle, 1.6f)),
                Chase(new Clip(Rotate, 0.24f)),
                Chase(new Clip(End, 0.44f)).Sway("beam", Channel.Alpha, 0.15f, 1)
            )
            .Loop(Idle);
    }

    static float SlotAngle => 360f / WheelRules.Coins.Count;

    /// <summary>Turns for five seconds, and stops with this slot under the pointer.</summary>
    public Tween SpinTo(int slot)
    {
        Loop(Rotate);
        // The landing angle is reckoned from slot 0 at the top, so an earlier spin's angle has to
        // be cleared first.
        rotateBoard.Rotation = 0;
        var pointer = Find<Image>("pointer")!;
        // The last leg adds SlotAngle * slot to whole turns. For slot 2 that is -1440 + 120 =
        // -1320, and the 120 cancels the -120 at which Slot placed it.
        return Tween
            .Sequence(this)
            .Append(rotateBoard.SpinTo(RunUpAngle, RunUpTime).Eased(Ease.InQuad))
            .Append(rotateBoard.SpinTo(RunOutAngle + SlotAngle * slot, RunOutTime).Eased(Ease.OutQuad))
            .InsertCallback(EndSoundAt, () => AudioHub.PlaySound(AudioRes.TURNTABLE_END))
            .OnUpdate(() => pointer.Rotation = Flick(rotateBoard.Rotation))
            .OnComplete(() =>
            {
                Loop(End);
                confetti.Burst(40);
            });
    }

    public void Rest() => Loop(Idle);

    /// <summary>The pointer is pushed aside as the peg between two slots passes under it.</summary>
    static float Flick(float angle)
    {
        const float Reach = 10;
        const float Push = 2.2f;
        // The remainder is the distance to the nearest peg, half a slot from a slot's middle. At
        // 30 degrees it is 0 and the push is 22; at 25 it is 5 in size and the push 11; at 0 it is
        // 30, so the pointer rests straight.
        return Push * Math.Max(0, Reach - Math.Abs(MathF.IEEERemainder(angle + SlotAngle / 2, SlotAngle)));
    }

    static Image Part(string name) => new Image($"{Folder}wheel_{name}.png").Named(name);

    static Widget Slot(int coins, int slot) =>
        new Widget($"slot_{slot}")
            .Rotated(-SlotAngle * slot)
            .With(
                Icon(HallRes.CoinPack(slot + 1), 104).At(0, 128),
                new Label($"{coins}", 46).Outlined(Palette.Night.WithAlpha(0.55f), 3).At(0, 204)
            );

    /// <summary>
    /// Two keys at the same moment make the lamps jump by 15 degrees halfway through the clip
    /// instead of gliding.
    /// </summary>
    static Clip Chase(Clip clip) =>
        clip.Key("lamps", Channel.Rotation, (0, 0), (clip.Length / 2, 0), (clip.Length / 2, LampAngle));
}
