using static Kelmar.Pyramid.PyramidGameConst;

namespace Kelmar.Pyramid;

/// <summary>Pairing the stock with the waste frees nothing, so the first tap that would do it only shows the pair.</summary>
internal sealed class HandPairWarning(PyramidGameLayer table)
{
    private const float RestScale = BaseCard.OriginalScale * ExScaleRatio;
    private const float HandCardTipActScaleMul = 1.2f;
    private const float HandCardTipActScaleTime = 0.2f;

    private readonly List<Node> _frames = [];
    private bool _isHandMatchWarning;

    /// <summary>True when this tap follows a warning; otherwise it gives one.</summary>
    public bool Confirms(params CommonCard[] pair)
    {
        _isHandMatchWarning = !_isHandMatchWarning;
        if (_isHandMatchWarning)
            ShowCardWarningTip(pair);
        return !_isHandMatchWarning;
    }

    /// <summary>The next such pair is warned of again.</summary>
    public void Forget()
    {
        _isHandMatchWarning = false;
        RemoveCardWaringTip();
    }

    public void RemoveCardWaringTip()
    {
        _frames.ForEach(frame => frame.Destroy());
        _frames.Clear();
    }

    private void ShowCardWarningTip(CommonCard[] pair)
    {
        table.PauseInput(2 * HandCardTipActScaleTime);
        foreach (var card in pair)
        {
            _frames.Add(card.Add(LightFadeAction.Create().SetShowLightAction(false).Scaled(HandTipScale)));
            Tween
                .Sequence(card)
                .Append(card.ScaleTo(RestScale * HandCardTipActScaleMul, HandCardTipActScaleTime))
                .Append(card.ScaleTo(RestScale, HandCardTipActScaleTime));
        }
    }
}
