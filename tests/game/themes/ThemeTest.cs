using System.IO.Compression;
using System.Text;

namespace Kelmar.Tests.Themes;

/// <summary>A player, and the ways to and around the theme panel.</summary>
public abstract class ThemeTest : IDisposable
{
    protected Player Game { get; } = new() { FrameTime = 1 / 30f };
    protected HallModel Hall => Game.Model<HallModel>();
    protected UserModel User => Game.Model<UserModel>();
    protected MainBgControl Background => Game.Get<MainBgControl>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A package that holds these texts.</summary>
    protected static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return bytes.ToArray();
    }

    protected static string ThemeFile(params ThemeConfig[] themes) =>
        JsonUtils.ToJson(
            new { cfg = themes.Index().ToDictionary(entry => entry.Index + 1, entry => (object)entry.Item) }
        );

    /// <summary>Empties another feature's panel, for a test that only cares whether it opens.</summary>
    protected static void Blank(string path) => Prefabs.Instance.Register(path, () => new BlankPanel());

    protected Player OpenThemes() => Game.OpenPanel(PrefabRes.GAME_THEMES);

    protected Player CloseThemes() => Game.Click("Close").Wait(1.5f);

    /// <summary>The network runs on the real clock, so each frame gives it a moment.</summary>
    protected Player AwaitNetwork(Func<bool> done) =>
        Game.WaitUntil(() => SpinWait.SpinUntil(done, millisecondsTimeout: 2), seconds: 300);

    /// <summary>The face whose package each card in play is drawn from, by card id.</summary>
    protected Dictionary<int, string> FacesInPlay() =>
        Game.Table.Cards.ToDictionary(card => card.CardId, card => card.CardView.Value.Picture!.Name.Split('/')[0]);

    private sealed class BlankPanel : UIPanel;
}
