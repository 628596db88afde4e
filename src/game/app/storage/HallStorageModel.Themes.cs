/*
 * Stores which backgrounds, card backs, card faces and animations the player uses and owns. The
 * choice and the owned list are separate entries, and nothing here checks one against the other.
 * Their defaults agree, though: background 41, back 1 and face 1 each appear in the matching
 * starting list, and must stay there if either side changes.
 */
namespace Kelmar.Common;

// The themes chosen and owned.
public sealed partial class HallStorageModel
{
    private const int DefaultBg = 41;

    /// <summary>Never the chosen background: the default one takes its place.</summary>
    private const int RetiredBg = 40;

    public int LoadNowMainBg()
    {
        // A stored 40 is rewritten as 41 once, so later loads find the new id; other ids pass
        // through unchanged.
        if (Storage.LoadInt(StorageKeys.NowMainBgId) == RetiredBg)
            SaveNowMainBg(DefaultBg);
        return Storage.LoadInt(StorageKeys.NowMainBgId, DefaultBg);
    }

    /// <summary>
    /// The same swap on saving keeps 40 from being stored again.
    /// </summary>
    public void SaveNowMainBg(int value) =>
        Storage.SaveInt(StorageKeys.NowMainBgId, value == RetiredBg ? DefaultBg : value);

    public int LoadNowCardBackId() => Storage.LoadInt(StorageKeys.NowCardBackId, 1);

    public void SaveNowCardBackId(int value) => Storage.SaveInt(StorageKeys.NowCardBackId, value);

    public int LoadNowCardFaceId() => Storage.LoadInt(StorageKeys.NowCardFaceId, 1);

    public void SaveNowCardFaceId(int value) => Storage.SaveInt(StorageKeys.NowCardFaceId, value);

    /// <summary>
    /// Face 3 is not among the faces owned at the start, 1 and 2. It matches the key 3 in the
    /// default of LoadNowUnlockCardFaceList, so the two defaults should change together.
    /// </summary>
    public int LoadNowUnlockFaceId() => Storage.LoadInt(StorageKeys.NowUnlockFaceId, 3);

    public void SaveNowUnlockFaceId(int value) => Storage.SaveInt(StorageKeys.NowUnlockFaceId, value);

    public List<int> LoadNowAnimaitonList() => Storage.LoadJson<List<int>>(StorageKeys.NowAnimationList, [1, 10]);

    public void SaveNowAnimaitonList(List<int> value) => Storage.SaveJson(StorageKeys.NowAnimationList, value);

    /// <summary>
    /// Uses the clearable load, unlike the other lists here, because its save may write null.
    /// </summary>
    public List<int> LoadNeedPlayAnimList() =>
        Storage.LoadClearableJson<List<int>>(StorageKeys.CardCongratulationAnimList, []);

    /// <summary>An ended cycle is stored as null, which reads back as an empty bag, as an empty list does.</summary>
    public void SaveNeedPlayAnimList(List<int>? value) =>
        Storage.SaveJson(StorageKeys.CardCongratulationAnimList, value);

    public List<int> LoadUnlockBgList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockBg, [1, 2, 3, 4, DefaultBg]);

    public void SaveUnlockBgList(List<int> value) => Storage.SaveJson(StorageKeys.UnlockBg, value);

    public List<int> LoadUnlockCardBackList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardBack, [1, 2, 3, 4]);

    public void SaveUnlockCardBackList(List<int> value) => Storage.SaveJson(StorageKeys.UnlockCardBack, value);

    public List<int> LoadUnlockCardFaceList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockCardFace, [1, 2]);

    public void SaveUnlockCardFaceList(List<int> value) => Storage.SaveJson(StorageKeys.UnlockCardFace, value);

    /// <summary>
    /// The outer key is a card face id. A new player gets an empty inner dictionary for face 3, so
    /// looking up the starting face finds an entry.
    /// </summary>
    public Dictionary<int, Dictionary<int, bool>> LoadNowUnlockCardFaceList() =>
        Storage.LoadJson<Dictionary<int, Dictionary<int, bool>>>(StorageKeys.NowUnlockCardFace, new() { [3] = [] });

    public void SaveNowUnlockCardFaceList(Dictionary<int, Dictionary<int, bool>> value) =>
        Storage.SaveJson(StorageKeys.NowUnlockCardFace, value);

    public List<int> LoadUnlockAnimationList() => Storage.LoadJson<List<int>>(StorageKeys.UnlockAnimation, [1, 10]);

    public void SaveUnlockAnimationList(List<int> value) => Storage.SaveJson(StorageKeys.UnlockAnimation, value);

    /// <summary>
    /// This number is kept as JSON, not with SaveInt, so load and save have to keep the same form.
    /// </summary>
    public int LoadBuyFaceTime(int defaultValue = 0) => Storage.LoadJson(StorageKeys.BuyFaceTime, defaultValue);

    public void SaveBuyFaceTime(int value) => Storage.SaveJson(StorageKeys.BuyFaceTime, value);
}
