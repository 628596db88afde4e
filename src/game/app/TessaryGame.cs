namespace Kelmar.Common;

/// <summary>The entry point of the game, for any host.</summary>
public static class TessaryGame
{
    /// <summary>Puts the loading screen into an empty world; stepping the world does the rest.</summary>
    public static void Start(World world)
    {
        Connect(world);
        world.Scene.Services.Add(new LoadingScene());
    }

    /// <summary>Gives the lower layers what they ask of the game, and loads the saved state. It shows nothing.</summary>
    public static void Connect(World world)
    {
        world.MakeCurrent();
        world.Pictures = ResLoad.GetAssetCache<Picture>;
        world.Fonts.Source = ReadTypeface;
        world.Set<IUIReporter>(new UIReporter());
        Prefabs.Instance.Scan(typeof(TessaryGame).Assembly);
        _ = GameArchitecture.Interface;
        _ = PropFly.Instance;
    }

    // Straight from the file, since the loading screen has text before any package is loaded.
    private static byte[]? ReadTypeface(FontWeight weight)
    {
        using var fonts = AssetBundleUtility.OpenPackage("font.ab");
        return fonts?.ReadBytes($"font/Inter-{weight}.ttf");
    }
}
