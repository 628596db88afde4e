/*
 * Mixes one voice and then forty of the same clip, each in a fresh mixer, and compares their
 * loudest samples.
 */
namespace Kelmar.Tests.Engine;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void Sounds_overlap_without_clipping_and_end_by_themselves()
    {
        using var package = Package.Open(Path.Combine(Player.Host.ShippedFolder, "AssetBundles", "common.ab"))!;
        var clip = package.GetSound("common/sound/panel_open.mp3")!;

        var (one, many) = (Peak(1), Peak(40));

        Assert.InRange(one, 0.01, 0.7);
        // Forty voices must be at least 1.3 times as loud as one, yet stay within full scale.
        Assert.InRange(many, one * 1.3, 1);

        float Peak(int voices)
        {
            var mixer = new Mixer { HasDevice = true };
            for (var i = 0; i < voices; i++)
                mixer.Play(clip);
            var (block, peak) = (new float[1024], 0f);
            // Ends only once the mixer falls silent by itself, as nothing here stops the voices.
            while (!mixer.IsSilent)
            {
                mixer.Mix(block);
                peak = Math.Max(peak, block.Max(Math.Abs));
            }
            return peak;
        }
    }
}
