namespace Kelmar.Common;

/// <summary>The notes that climb as cards reach the foundations, and the one that ends the run.</summary>
public sealed class FoundationChime
{
    private const int Notes = 9;

    private int _played;

    public void PlayNext() => PlayStep(_played++);

    /// <summary>The note that many steps up the scale, which starts again at its top.</summary>
    public static void PlayStep(int step) => Play(step % Notes);

    public static void PlayLast() => Play(Notes);

    public void Reset() => _played = 0;

    private static void Play(int note) => AudioHub.PlaySound(string.Format(AudioRes.GAME_RECOVER, note));
}
