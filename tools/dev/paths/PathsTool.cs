using Kelmar.Desktop;
using Kelmar.Framework.AssetBundles;

namespace Kelmar.Dev;

/// <summary>
/// The "paths" command: a window in which a celebration's points are clicked in and tried out. It works on NAME.json
/// in the current folder; the timings are edited in that file.
/// </summary>
/// <param name="folder">Holds the parameter file.</param>
public sealed class PathsTool(string folder, string fileName) : Node
{
    private static readonly Vector2 DeckPlace = new(-2.9f, 5.4f);

    public static int Run(Arguments arguments)
    {
        // A data folder of its own, so that the player's saved games are neither read nor locked.
        var dataFolder = Directory.CreateTempSubdirectory("tessary-paths-");
        try
        {
            var name = arguments.Text("--name") ?? "celebration";
            DesktopApp.Run(
                dataFolder.FullName,
                Drawing.Chosen,
                world => Start(world, Environment.CurrentDirectory, name)
            );
            return 0;
        }
        catch (StartException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    public static void Start(World world, string folder, string fileName)
    {
        TessaryGame.Connect(world);
        world.Scene.Table.Add(new PathsTool(folder, fileName));
    }

    protected override void OnCreate() => Run(Open());

    private IEnumerable<Wait> Open()
    {
        AssetBundleManager.Instance.Initialize();
        yield return Wait.For(ResLoad.LoadResident("config.ab", "card.ab", "common.ab", "background.ab"));
        this.SendCommand<LoadThemeConfigCommand>();
        this.SendCommand<LoadCardFacesCommand>();

        Add(new Sprite(ThemeRes.Bg(1)));
        var editor = Add(new AnimEditor(folder, Add(new AnimEditorCards().At(DeckPlace))));
        editor.Open(fileName);
        World.Scene.Screen.Add(new AnimEditorBar(editor, fileName));
    }
}
