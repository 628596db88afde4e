namespace Kelmar.Pack.Art.Garden;

/// <summary>A flower's colour with the lighter and darker tones that shade it.</summary>
internal sealed record PetalColor(string Base)
{
    public string Light => Mix("#ffffff", 0.5);

    /// <summary>Shadows lean to plum rather than black, which keeps yellows and whites from turning muddy.</summary>
    public string Dark => Mix("#7a1f4a", 0.28);

    /// <summary>The fills "petal" (lit, pale at the tip) and "under" (the petals behind).</summary>
    public string Gradients => Markup.Gradient("petal", Light, Base, Base) + Markup.Gradient("under", Base, Dark);

    private string Mix(string other, double share)
    {
        var channels = Convert.FromHexString(Base[1..]).Zip(Convert.FromHexString(other[1..]));
        return "#" + Convert.ToHexString([.. channels.Select(c => (byte)double.Lerp(c.First, c.Second, share))]);
    }
}
