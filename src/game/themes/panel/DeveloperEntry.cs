/*
 * Counts taps in a window that starts with the first one and is not prolonged by the others, so
 * ten taps must fall within 1.5 seconds. Taps do not count while the developer panel exists.
 */
namespace Kelmar.Common;

/// <summary>An unseen button that opens the developer panel at the tenth quick tap.</summary>
public sealed class DeveloperEntry : ScaleAniBtn
{
    private const int TapsNeeded = 10;
    private const float TapWindow = 1.5f;

    private int _activeCount;
    private Routine? _window;

    public DeveloperEntry()
    {
        Name = "btn_activeTest";
        Clicked += CountTap;
    }

    private void CountTap()
    {
        if (UIHub.GetPanel(PrefabRes.GAME_TEST) != null)
            return;
        if (_activeCount++ == 0)
        {
            // The window of an earlier series may still be running after its tenth tap reset the
            // count; left alone, it would clear the new series too early.
            _window?.Stop();
            _window = After(TapWindow, () => _activeCount = 0);
        }
        if (_activeCount < TapsNeeded)
            return;
        _activeCount = 0;
        UIHub.OpenQuietly(PrefabRes.GAME_TEST, UILevel.AlwayTop, PanelOpenAction.Normal);
    }
}
