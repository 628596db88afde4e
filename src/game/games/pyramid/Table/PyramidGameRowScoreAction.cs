namespace Kelmar.Pyramid;

/// <summary>The bonus for an emptied row: golden digits that pop up at its height, rise and fade.</summary>
public sealed class PyramidGameRowScoreAction : Widget
{
    private const string Glyph = "common/texture/number/PyramidScore/pyramid_row_score_{0}.png";

    /// <summary>A little to the left, so that the digits after the plus sign are centred.</summary>
    private const float PopupX = -20;

    private const float RowStep = 50;
    private const float GlyphOverlap = 18;
    private const float PopTime = 0.35f;
    private const float FadeStart = 0.9f;
    private const float FadeTime = 0.4f;
    private const float Lifetime = 2;
    private const float Rise = 50;

    private readonly RowLayout _rowScore;

    private PyramidGameRowScoreAction(int score)
    {
        Score = score;
        IgnoresInput = true;
        var glyphs = $"{score}".Select(digit => $"{digit}").Prepend("add");
        _rowScore = Add(Row(glyphs.Select(glyph => new Image(string.Format(Glyph, glyph)))).Spaced(-GlyphOverlap));
    }

    public int Score { get; }

    public static void Show(DeckCardRow row, int score)
    {
        AudioHub.PlaySound(AudioRes.GAME_ROW_CARD_RECYLE);
        var popup = UIHub.Root[UILevel.AnimationOn].Add(new PyramidGameRowScoreAction(score));
        popup.At(PopupX, RowStep * (DeckCardRow.Seven - row) - popup.GetModel<UserModel>().ScreenSafeY.Value / 2);
    }

    protected override void OnCreate()
    {
        _rowScore.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack);
        _rowScore.MoveYTo(Rise, FadeTime).Eased(Ease.InQuad).After(FadeStart);
        _rowScore.FadeTo(0, FadeTime).After(FadeStart);
        After(Lifetime, Destroy);
    }
}
