/*
 * Shows a row's bonus as one row of digit images: InitView builds it, starts the tweens and
 * schedules the widget's own removal, so one call per instance is enough.
 */
using static Kelmar.Pyramid.PyramidImageRes;

namespace Kelmar.Pyramid;

/// <summary>The bonus for an emptied row: golden digits that pop up, rise and fade.</summary>
[Prefab(PyramidPrefabRes.PYRAMID_ROW_SCORE_ACTION)]
public sealed class PyramidGameRowScoreAction : Widget
{
    private const float GlyphOverlap = 18;
    private const float PopTime = 0.35f;
    private const float FadeStart = 0.9f;
    private const float FadeTime = 0.4f;
    private const float Lifetime = 2;
    private const float Rise = 50;

    public PyramidGameRowScoreAction() => IgnoresInput = true;

    public int Score { get; private set; }

    public void InitView(int score)
    {
        Score = score;
        // A score of 250 gives four images: the plus sign, 2, 5 and 0.
        var glyphs = $"{score}"
            .Select(digit => string.Format(PYRAMID_ROW_SCORE_IMG, digit))
            .Prepend(PYRAMID_ROW_SCORE_IMG_ADD);
        var digits = Add(Row(glyphs.Select(path => new Image(path))).Spaced(-GlyphOverlap));
        digits.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack);
        digits.MoveYTo(Rise, FadeTime).Eased(Ease.InQuad).After(FadeStart);
        // The fade ends at 0.9 + 0.4 = 1.3 seconds, well before Destroy at 2.
        digits.FadeTo(0, FadeTime).After(FadeStart);
        After(Lifetime, Destroy);
    }
}
