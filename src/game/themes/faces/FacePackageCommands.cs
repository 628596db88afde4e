namespace Kelmar.Common;

/// <summary>At start-up: puts the chosen face and the face in progress into their slots.</summary>
public sealed class LoadCardFacesCommand : AbstractCommand
{
    private const int DefaultFace = 1;

    protected override void HandleModelData()
    {
        var slots = LoadImageMgr.Instance;
        var chosen = this.GetModel<HallModel>().NowCardFaceId;
        FaceLoader.Instance.Load(chosen, package => slots.UpdateCardFaceRes(package));
        // The cards must have pictures even when the chosen face is damaged, or still on its way.
        if (slots.CardFaceAB == null)
            slots.UpdateCardFaceRes(slots.LoadBundleLocal(FaceLoader.ShippedPath(DefaultFace)));

        // A new theme file may have brought a face to a player who had them all.
        this.SendCommand<CheckCardFaceUnlockCommand>();
        foreach (var faceId in this.GetModel<UserModel>().NowUnlockCardFace.Keys)
            FaceLoader.Instance.LoadInProgress(faceId);
    }
}

/// <summary>After a face was completed: moves its package to the chosen slot if it was shown, and loads the next one's.</summary>
public sealed class SwapFacePackagesCommand(bool unlockNew, int nextFaceId) : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (unlockNew)
            LoadImageMgr.Instance.ChangeFaceBundle();
        if (nextFaceId != -1)
            this.SendEvent(new ChangeFaceBundleEvent(nextFaceId));
    }
}

/// <summary>Loads the face packages that must arrive whichever screen is open.</summary>
internal sealed class FaceLoader : SceneSingleton<FaceLoader>
{
    private readonly LoadImageHelper _loader;

    public FaceLoader() => _loader = Add(new LoadImageHelper());

    public static string ShippedPath(int faceId) =>
        AssetBundleUtility.GetStreamingAssetsFilePath(ThemeRes.CardFacePackage(faceId));

    public static string AddressOf(ThemeCardFaceConfig face) => face.isLocal ? ShippedPath(face.id) : face.url;

    public void LoadInProgress(int faceId) =>
        Load(faceId, package => LoadImageMgr.Instance.UpdatePreCardFaceRes(package));

    /// <summary>A package that is shipped or cached arrives within the call.</summary>
    public void Load(int faceId, Action<Package> arrived)
    {
        var face = this.GetModel<HallModel>().ThemeCardFaceCfg.WithId(faceId) ?? new() { id = faceId, isLocal = true };
        _loader.LoadAssetBundleRes(AddressOf(face), face.isLocal, arrived);
    }

    // Not left to the face's tile: a reward box can complete a face while the theme panel is closed.
    protected override void OnCreate() => this.RegisterEvent<ChangeFaceBundleEvent>(e => LoadInProgress(e.Index));
}
