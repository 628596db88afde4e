namespace Kelmar.Engine;

/// <summary>
/// The areas that changed, joined where they lie close, for a canvas on which the scene is drawn once for each: every
/// walk draws again all that spans its area, from the background on, so that two small areas side by side cost nearly
/// twice what the one around both does. The sea's bubbles and shafts of light change a frame in a dozen or more.
/// </summary>
internal static class AreasApart
{
    /// <summary>
    /// Pixels of the canvas that two areas joined may take in beyond those of the two, for one walk fewer: few enough
    /// that where OpenGL draws on the processor its drawing threads spend on them no more than the walk spared costs,
    /// and that two twinkles of a panel a hand apart are still each drawn alone.
    /// </summary>
    public const float Slack = 90 * 90;

    /// <summary>Joins the areas in place, the two that cost least to join first, until any two would cost more.</summary>
    /// <param name="by">For each area, the node that holds all that changed there, or null; joined as the areas are.</param>
    /// <param name="slack">In the space of the areas, as <see cref="Slack"/>.</param>
    /// <returns>How many areas there are now, at the start of both spans.</returns>
    public static int Join(Span<Rect> areas, Span<Node?> by, float slack)
    {
        var count = areas.Length;
        while (count > 1)
        {
            var (first, second, least) = (-1, -1, float.PositiveInfinity);
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    var more = Beyond(areas[i], areas[j]);
                    if (more < least)
                        (first, second, least) = (i, j, more);
                }
            }
            if (least > slack)
                break;
            (areas[first], by[first]) = (areas[first].Union(areas[second]), Node.Holding(by[first], by[second]));
            --count;
            (areas[second], by[second]) = (areas[count], by[count]);
        }
        return count;
    }

    /// <summary>What the two joined take in beyond what either covers.</summary>
    private static float Beyond(Rect one, Rect other) =>
        Size(one.Union(other)) - Size(one) - Size(other) + Size(one.Intersect(other));

    private static float Size(Rect rect) => rect.Width * rect.Height;
}
