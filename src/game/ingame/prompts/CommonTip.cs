/*
 * Fades in the bubble of a toast and closes it after the time its data asks for. A ready text
 * takes precedence over a text key.
 */
namespace Kelmar.Common;

/// <summary>The panel of a <see cref="Toast"/>.</summary>
[Prefab(PrefabRes.COMMON_TIP)]
public sealed class CommonTip : UIPanel<HintData>
{
    private const float FadeTime = 0.2f;
    private const float DefaultTime = 2;

    protected override void OnInit()
    {
        // Without data, or with both strings empty, there is nothing to show.
        if (DataOrNone is not { } hint || hint.TextID.Length + hint.Text.Length == 0)
        {
            CloseSelf();
            return;
        }
        Add(
            ToastBubble(
                hint.Text.Length > 0
                    ? new Label(hint.Text, TypeSize.Body)
                    : new LocalizationText(hint.TextID, TypeSize.Body)
            )
        );
        this.Faded(0).FadeTo(1, FadeTime);
        // A time of zero or less falls back to 2 seconds.
        After(hint.DispleyTime > 0 ? hint.DispleyTime : DefaultTime, () => CloseSelf());
    }
}
