namespace Kelmar.Common;

// The three packages in use: the animated background, the chosen face and the face in progress.
public sealed partial class LoadImageMgr
{
    private FacePackage? _cardFace;
    private FacePackage? _preCardFace;

    public Package? BgAB { get; private set; }
    public Package? CardFaceAB => _cardFace?.Package;
    public Package? PreCardFaceAB => _preCardFace?.Package;

    /// <summary>The names of each card's pictures in the chosen face; empty before one is loaded.</summary>
    public Dictionary<int, CardRes> CardFaceRes => _cardFace?.Table ?? [];

    /// <summary>The same for the face in progress.</summary>
    public Dictionary<int, CardRes> PreCardFaceRes => _preCardFace?.Table ?? [];

    public Picture? GetBgSprite(string name) => BgAB?.GetPicture(name);

    public Picture? GetCardFaceSprite(string name) => _cardFace?.GetPicture(name);

    public Picture? GetPreCardFaceSprite(string name) => _preCardFace?.GetPicture(name);

    public void UpdateBgRes(Package package)
    {
        var replaced = BgAB;
        BgAB = package;
        Release(replaced);
    }

    /// <summary>False, with the old face still in place, when the package holds no sound face.</summary>
    public bool UpdateCardFaceRes(Package? package) => TryFill(ref _cardFace, package);

    /// <inheritdoc cref="UpdateCardFaceRes"/>
    public bool UpdatePreCardFaceRes(Package? package) => TryFill(ref _preCardFace, package);

    /// <summary>The face in progress becomes the chosen face, and its own slot is left empty.</summary>
    public void ChangeFaceBundle()
    {
        if (_preCardFace is not { } completed)
            return;
        _preCardFace = null;
        Fill(ref _cardFace, completed);
    }

    private bool TryFill(ref FacePackage? slot, Package? package)
    {
        if (package != null && FacePackage.Read(package) is { } face)
        {
            Fill(ref slot, face);
            return true;
        }
        Log.Error("A card face could not be read.");
        var address = AddressOf(package);
        Release(package);
        // A download that stayed in the cache would never be fetched again.
        if (address != null)
            FileUtils.SafeDeleteFile(ImageCache.PackageFile(address));
        return false;
    }

    private void Fill(ref FacePackage? slot, FacePackage face)
    {
        var replaced = slot?.Package;
        slot = face;
        Release(replaced);
    }

    private string? AddressOf(Package? package) => bundleDic.FirstOrDefault(entry => entry.Value == package).Key;

    /// <summary>Closes a package that no slot holds. Pictures taken from it stay usable.</summary>
    private void Release(Package? package)
    {
        if (package == null || package == BgAB || package == CardFaceAB || package == PreCardFaceAB)
            return;
        if (AddressOf(package) is { } key)
            bundleDic.Remove(key);
        package.Unload();
    }
}
