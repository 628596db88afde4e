/*
 * Keeps each switch as a stored bool under a key of its own. The default in a load counts only
 * until the first save, so changing it affects just the players who have nothing stored for that
 * switch. Saving writes the value and does nothing else: whatever shows or obeys the switch has to
 * be updated by the caller.
 */
namespace Kelmar.Common;

// The settings switches.
public sealed partial class HallStorageModel
{
    public bool LoadADSSet() => Storage.LoadBool(StorageKeys.SetViewAds, true);

    public void SaveADSSet(bool value) => Storage.SaveBool(StorageKeys.SetViewAds, value);

    /// <summary>
    /// This and the larger numbers are the two switches that start off; the others here start on.
    /// </summary>
    public bool LoadDrawThreeSet() => Storage.LoadBool(StorageKeys.SetViewDrawThreeCards, false);

    public void SaveDrawThreeSet(bool value) => Storage.SaveBool(StorageKeys.SetViewDrawThreeCards, value);

    public bool LoadMovesSet() => Storage.LoadBool(StorageKeys.SetViewMoves, true);

    public void SaveMovesSet(bool value) => Storage.SaveBool(StorageKeys.SetViewMoves, value);

    public bool LoadRightHandSet() => Storage.LoadBool(StorageKeys.SetViewRighthand, true);

    public void SaveRightHandSet(bool value) => Storage.SaveBool(StorageKeys.SetViewRighthand, value);

    public bool LoadAutoHintSet() => Storage.LoadBool(StorageKeys.SetViewAutoHint, true);

    public void SaveAutoHintSet(bool value) => Storage.SaveBool(StorageKeys.SetViewAutoHint, value);

    public bool LoadToggleToolbarSet() => Storage.LoadBool(StorageKeys.SetViewToolbar, true);

    public void SaveToggleToolbarSet(bool value) => Storage.SaveBool(StorageKeys.SetViewToolbar, value);

    public bool LoadLargerNumSet() => Storage.LoadBool(StorageKeys.SetViewLargerNum, false);

    public void SaveLargerNumSet(bool value) => Storage.SaveBool(StorageKeys.SetViewLargerNum, value);

    public bool LoadBoldTextSet() => Storage.LoadBool(StorageKeys.SetViewBoldText, true);

    public void SaveBoldTextSet(bool value) => Storage.SaveBool(StorageKeys.SetViewBoldText, value);

    public bool LoadQuickPlaySet() => Storage.LoadBool(StorageKeys.SetViewQuickplay, true);

    public void SaveQuickPlaySet(bool value) => Storage.SaveBool(StorageKeys.SetViewQuickplay, value);

    public bool LoadNotificationsSet() => Storage.LoadBool(StorageKeys.SetViewNotifications, true);

    /// <summary>
    /// An explicit false is stored like any other value, so a player who turned this off keeps it
    /// off despite the default of true.
    /// </summary>
    public void SaveNotificationsSet(bool value) => Storage.SaveBool(StorageKeys.SetViewNotifications, value);

    public bool LoadDownloadTipToggle() => Storage.LoadBool(StorageKeys.DownloadTip, true);

    public void SaveDownloadTipToggle(bool value) => Storage.SaveBool(StorageKeys.DownloadTip, value);
}
