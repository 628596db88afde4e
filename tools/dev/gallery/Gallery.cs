namespace Kelmar.Dev;

/// <summary>A feature's screens, in each of their states. Every class that implements this is found and shown.</summary>
public interface IGallery
{
    void Show(Gallery gallery);
}

/// <summary>Where a feature shows its screens. What becomes of them is up to the subclass: pictures, or checks.</summary>
public abstract class Gallery(string language)
{
    private readonly List<Player> _players = [];

    /// <summary>The gallery classes by feature name, which is the class name without "Gallery".</summary>
    public static SortedDictionary<string, Type> Features =>
        new(
            typeof(IGallery)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IGallery)))
                .ToDictionary(type => type.Name.Replace("Gallery", "").ToLowerInvariant())
        );

    /// <summary>A player in the gallery's language, not yet started. Click by name, since the texts vary.</summary>
    public virtual Player NewPlayer()
    {
        _players.Add(new Player { Host = { Language = language } });
        return _players[^1];
    }

    /// <summary>Adds what the player sees now.</summary>
    public abstract void Add(string name, Player player);

    /// <summary>Opens a panel, adds it once it is in and some more seconds have passed, and closes it.</summary>
    public void AddPanel(string name, Player player, string path, IUIData? data = null, float seconds = 0)
    {
        Add(name, player.OpenPanel(path, data).Wait(seconds));
        player.CloseDialogs();
    }

    /// <summary>Adds a motion as a strip of frames, letting the time between them pass.</summary>
    public abstract void AddStrip(string name, Player player, int frames, float interval);

    public void Visit(Type feature)
    {
        try
        {
            ((IGallery)Activator.CreateInstance(feature)!).Show(this);
        }
        finally
        {
            LetPlayersGo();
        }
    }

    /// <summary>Lets go of the players of the feature being visited, with the stores that they made.</summary>
    protected void LetPlayersGo()
    {
        _players.ForEach(player => player.Dispose());
        _players.Clear();
    }
}
