using System.Runtime.ExceptionServices;

namespace Kelmar.Dev;

/// <summary>
/// Plays the real game without a window. Whatever the game throws comes out of the action that made it throw.
/// Set up <see cref="Host"/> and <see cref="Store"/> first, then <see cref="Start"/>.
/// </summary>
public sealed class Player : IDisposable
{
    private readonly bool _ownsFolder;
    private World? _world;

    /// <param name="dataFolder">Left out, it is a new folder that goes with the player.</param>
    public Player(string? dataFolder = null)
    {
        _ownsFolder = dataFolder is null;
        Host = new HeadlessHost { DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tessary-").FullName };
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public HeadlessHost Host { get; }
    public InputQueue Input { get; private set; } = new();
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>The asset paths of the sounds played so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Empty until <see cref="Start"/>. Reading it makes it this thread's world.</summary>
    public World World
    {
        get
        {
            if (_world is null)
            {
                _world = new World(Host);
                _world.Mixer.Started += clip => Sounds.Add(clip.Name);
            }
            _world.MakeCurrent();
            return _world;
        }
    }

    public Store Store => World.Store;

    /// <summary>Launches the game, and runs its first frame.</summary>
    public Player Start()
    {
        TessaryGame.Start(World);
        return Step();
    }

    /// <summary>Closes the game. What is then read or written in <see cref="Store"/> is what the next start finds.</summary>
    public Player Close()
    {
        _world?.Dispose();
        (_world, Input) = (null, new());
        return this;
    }

    public Player Restart() => Close().Start();

    public Player Step(float? seconds = null)
    {
        Host.Now += TimeSpan.FromSeconds(seconds ?? FrameTime);
        World.Step(seconds ?? FrameTime, Input);
        Stepped?.Invoke();
        return Check();
    }

    public Player Wait(float seconds)
    {
        for (var frames = MathF.Ceiling(seconds / FrameTime - 0.001f); frames > 0; frames--)
            Step();
        return this;
    }

    /// <param name="seconds">Of game time; after that the wait fails.</param>
    public Player WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = World.Time + seconds; !condition(); Step())
        {
            if (World.Time > end || World.Paused)
                throw new PlayException(
                    $"Waited {seconds} s in vain for {what}. Shown: {string.Join(" | ", this.Texts())}"
                );
        }
        return this;
    }

    /// <summary>Throws the first thing that the game threw.</summary>
    public Player Check()
    {
        if (Host.Faults.TryDequeue(out var fault))
        {
            Host.Faults.Clear();
            ExceptionDispatchInfo.Throw(fault);
        }
        return this;
    }

    public void Dispose()
    {
        Close();
        if (_ownsFolder && Directory.Exists(Host.DataFolder))
            Directory.Delete(Host.DataFolder, recursive: true);
    }
}

/// <summary>The player could not do what was asked.</summary>
public sealed class PlayException(string message) : Exception(message);
