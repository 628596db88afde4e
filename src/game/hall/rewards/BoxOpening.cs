/*
 * Plays a gift box's opening from the first shake to the claim. The constructor builds the box,
 * the gift holders, the confetti and the two buttons, and two rigs own the clips that move them.
 * Open sets the box on its bar and flies it to its place; when it lands, Burst starts the opening
 * clip and times the bang and the buttons to it. Both buttons end in Claim, the video one by way
 * of an ad command, and the claimed flag lets a single claim reach the owner's callback.
 */
using Sdk.Ad;

namespace Kelmar.Common;

/// <summary>
/// The whole face of a box panel: the box rises from its bar and bursts open, its one or two gifts spring out, and the
/// buttons come up. The panel only says what is in the box and pays it.
/// </summary>
public sealed class BoxOpening : Widget
{
    private const float ShakeTime = 0.5f;
    private const float FlyTime = 0.4f;
    private const float BurstAt = 0.5f;
    /// <summary>
    /// Both the length of open_box and the moment the buttons appear. Gift i lands at 1.25 + 0.15 *
    /// i seconds, so two gifts land at 1.25 and 1.4, before the buttons. A fourth would land at
    /// 1.7, after them.
    /// </summary>
    private const float ButtonsAt = 1.6f;
    private const float GiftSpread = 120;
    private const string Box = "box";
    private const string Buttons = "buttons";

    private static readonly Vector2 BoxPlace = new(0, 351);
    private static readonly Vector2 GiftPlace = new(0, -60);

    private readonly Widget ctn_box;
    private readonly GiftHolder[] holders;
    private readonly Rig animation_Box;
    private readonly Rig ani_boxBtn;
    private readonly Emitter confetti;
    private readonly Action<IReadOnlyList<GiftHolder>, bool> claim;
    private bool claimed;

    /// <param name="claim">Called once, with the gifts and whether a video was watched for them.</param>
    public BoxOpening(int boxNumber, IReadOnlyList<BoxGift> gifts, Action<IReadOnlyList<GiftHolder>, bool> claim)
    {
        this.claim = claim;
        // The tweens in Open move and scale this outer widget, while the clips turn and squash the
        // inner one named Box, so neither overwrites the other.
        ctn_box = new Widget().With(new GiftBox(boxNumber).Named(Box));
        // Centres the row on GiftPlace: one gift gets an offset of 0, two get -120 and 120. This
        // must come before the rigs, since Waiting and Bursting read the holders' names and
        // positions.
        holders =
        [
            .. gifts.Select(
                (gift, i) =>
                    new GiftHolder(gift)
                        .Named($"ctn_gift_{i + 1}")
                        .At(GiftPlace + new Vector2((2 * i + 1 - gifts.Count) * GiftSpread, 0))
            ),
        ];
        confetti = Sparks.Confetti().At(BoxPlace);
        VideoButton = new VideoButton(
            Localization.Format("common_claim_times", 2),
            ENUM_AD_LOCATION.RewardAdsGardenBox,
            WatchVideo
        ).Named("ctn_haveAd");
        ClaimButton = GreenButton("common_claim", () => Claim(doubled: false));
        animation_Box = new Rig([ctn_box, .. holders, confetti]).WithClips(Waiting(), Bursting());
        ani_boxBtn = new Rig(Column(VideoButton, ClaimButton).Spaced(24).Named(Buttons).At(0, -430)).WithClips(
            new Clip("box_hideBtn", 0).Key(Buttons, Channel.Scale, (0, 0)),
            new Clip("box_showBtn", 0.3f).Key(Buttons, Channel.Scale, Ease.OutBack, (0, 0), (0.3f, 1))
        );
        this.Filling().With(DeepDimmer(), animation_Box, ani_boxBtn);
    }

    public CaptionButton ClaimButton { get; }
    public VideoButton VideoButton { get; }

    /// <param name="start">The screen position of the box on its bar.</param>
    /// <param name="ease">Of the box's flight.</param>
    public void Open(Vector2 start, Ease ease)
    {
        ctn_box.Scaled(GiftBox.BarScale).ScreenPosition = start - new Vector2(0, 30);
        animation_Box.Play("box_wait");
        ani_boxBtn.Play("box_hideBtn");
        ctn_box.ScaleTo(1, FlyTime).After(ShakeTime).Eased(ease);
        // The flight waits out box_wait, so it leaves 0.5 s after Open and lands at 0.9 s. Burst
        // hangs on one of the two equal tweens, so it runs once.
        ctn_box.MoveTo(BoxPlace, FlyTime).After(ShakeTime).Eased(ease).OnComplete(Burst);
    }

    private Clip Waiting()
    {
        var clip = new Clip("box_wait", ShakeTime).Key(
            Box,
            Channel.Rotation,
            (0, 0),
            (0.12f, 10),
            (0.25f, -10),
            (0.38f, 8),
            (ShakeTime, 0)
        );
        // Scale 0 keeps the gifts out of sight until Bursting lets them grow.
        foreach (var holder in holders)
            clip.Key(holder.Name, Channel.Scale, (0, 0));
        return clip;
    }

    private Clip Bursting()
    {
        const float LidDown = BurstAt + 0.45f;
        var clip = new Clip("open_box", ButtonsAt)
            .Key(Box, Channel.ScaleY, (0, 1), (0.4f, 0.76f), (0.55f, 1.15f), (0.75f, 1))
            .Key(Box, Channel.ScaleX, (0, 1), (0.4f, 1.16f), (0.55f, 0.92f), (0.75f, 1))
            .Key(Box, Channel.Y, (BurstAt, 0), (1.2f, -90))
            .Key(GiftBox.Lid, Channel.X, Ease.OutCubic, (BurstAt, 0), (LidDown, -96))
            .Key(GiftBox.Lid, Channel.Y, Ease.OutBack, (BurstAt, 0), (LidDown, 64))
            .Key(GiftBox.Lid, Channel.Rotation, Ease.OutBack, (BurstAt, 0), (LidDown, 28));
        foreach (var (i, holder) in holders.Index())
        {
            // Keys are offsets from a holder's resting place, so inBox is the way back to the box:
            // a holder at (-120, -60) starts at (120, 411) and ends at 0. Each later gift leaves
            // 0.15 s after the one before.
            var (leaves, inBox) = (BurstAt + 0.05f + 0.15f * i, BoxPlace - holder.Position);
            clip.Key(holder.Name, Channel.X, (leaves, inBox.X), (leaves + 0.6f, 0))
                .Key(holder.Name, Channel.Y, (leaves, inBox.Y), (leaves + 0.2f, inBox.Y + 130), (leaves + 0.7f, 0))
                .Key(holder.Name, Channel.Scale, (leaves, 0), (leaves + 0.7f, 1));
        }
        return clip;
    }

    private void Burst()
    {
        AudioHub.StopAllSound();
        animation_Box.Play("open_box");
        // Readiness is settled here, before the buttons show; without a video the plain claim
        // remains.
        VideoButton.Active = VideoButton.IsReady;
        After(
            BurstAt,
            () =>
            {
                AudioHub.PlaySound(AudioRes.BOX_BOMB);
                confetti.Burst(40);
            }
        );
        After(ButtonsAt, () => ani_boxBtn.Play("box_showBtn"));
    }

    private void WatchVideo() =>
        this.SendCommand(
            new ShowRewardAdCommand(
                ReportEvent.RewardAdsGardenBox,
                () => Claim(doubled: true),
                ENUM_AD_LOCATION.RewardAdsGardenBox
            )
        );

    private void Claim(bool doubled)
    {
        // A video's reward may come after the plain claim.
        if (claimed)
            return;
        // Set before the callback, so a claim made from inside it is dropped too.
        claimed = true;
        claim(holders, doubled);
    }
}
