namespace Kelmar.Common;

/// <summary>The panel of a <see cref="Toast"/>.</summary>
[Prefab(PrefabRes.COMMON_TIP)]
public sealed class CommonTip : UIPanel<HintData>
{
    private const float FadeTime = 0.2f;
    private const float DefaultTime = 2;

    protected override void OnInit()
    {
        if (DataOrNone is not { TextID.Length: > 0 } hint)
        {
            CloseSelf();
            return;
        }
        Add(ToastBubble(new LocalizationText(hint.TextID, TypeSize.Body)));
        this.Faded(0).FadeTo(1, FadeTime);
        After(hint.DispleyTime > 0 ? hint.DispleyTime : DefaultTime, () => CloseSelf());
    }
}
