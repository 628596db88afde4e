namespace Kelmar.Framework;

/// <summary>The layers of the screen, from back to front. The first two lie behind the card table.</summary>
public enum UILevel
{
    AlwayBottom = -3,
    Bg = -2,
    Menu = -1,
    AnimationUnder = 0,
    Panel = 1,
    PopUI = 2,
    AnimationOn = 3,
    Guide = 4,
    Toast = 5,
    Forward = 6,
    Net = 7,
    Tip = 8,
    AlwayTop = 100,
}

/// <summary>How a panel comes and goes.</summary>
public enum PanelOpenAction
{
    Normal = 0,
    Scale = 1,
    Fade = 2,

    /// <summary>For a panel with a <see cref="PanelHallMove"/> child; any other comes and goes at once.</summary>
    HallMove = 3,

    /// <summary>For a panel with a <see cref="PanelFadeMove"/> child; any other comes and goes at once.</summary>
    FadeMove = 4,
}

/// <summary>Whether a request reuses the open panel of its path, or always makes another.</summary>
public enum PanelOpenType
{
    Single = 0,
    Multiple = 1,
}

/// <summary>A panel stays in its state while its close animation runs, and is closed only at the end.</summary>
public enum PanelState
{
    Opening = 0,
    Show = 1,
    Hide = 2,
    Closed = 3,
}

/// <summary>What a panel is opened with.</summary>
public interface IUIData;

/// <summary>Base of the panel data classes.</summary>
public abstract class UIPanelData : IUIData;

/// <summary>A request to open a panel. <paramref name="GameObjName"/> is its asset path.</summary>
public sealed record PanelSearchKeys(
    string GameObjName,
    UILevel Level = UILevel.Panel,
    IUIData? UIData = null,
    PanelOpenAction OpenAction = PanelOpenAction.Scale,
    bool OpenAudio = true,
    bool CloseAudio = true,
    PanelOpenType OpenType = PanelOpenType.Single
);

/// <summary>A panel has been opened and shown, or opened again.</summary>
public sealed record AfterOpenUIEvent(PanelSearchKeys PanelSearchKeys);

/// <summary>Hears what the player does with panels and buttons. The game sets one in the world at start-up.</summary>
public interface IUIReporter
{
    void PanelOpened(string path);

    void PanelClosed(string path);

    void ButtonClicked(string name, IReadOnlyList<string> extras);
}
