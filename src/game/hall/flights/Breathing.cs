namespace Kelmar.Common;

/// <summary>The slow pulse with which an offer draws the eye.</summary>
public static class Breathing
{
    const float Beat = 0.5f;
    static readonly float[] Scales = [1.1f, 0.95f, 1.1f, 0.95f, 1];

    /// <summary>Two breaths and a rest, again and again, until the node goes or its tweens are killed.</summary>
    public static Tween Breathe(this Node node, float rest = 3)
    {
        var breaths = Tween.Sequence(node);
        foreach (var scale in Scales)
            breaths.Append(node.ScaleTo(scale, Beat).Eased(Ease.InOutSine));
        return breaths.AppendInterval(rest).Loop();
    }
}
