namespace Kelmar.Common;

/// <summary>The two menus that stand over every table.</summary>
public static class GameMenus
{
    public static void Open()
    {
        UIHub.OpenQuietly(PrefabRes.TOP_MENU, UILevel.Menu, PanelOpenAction.FadeMove);
        UIHub.OpenQuietly(PrefabRes.GAME_MENU, UILevel.Menu, PanelOpenAction.Normal);
    }
}

/// <summary>The game menu shows its row of buttons, in place of the auto-collect button.</summary>
public sealed class ShowMenuEvent;

/// <summary>The row of buttons slides in.</summary>
public sealed class ShowGameMenuAction;

/// <summary>The row of buttons slides out, if the toolbar setting lets it.</summary>
public sealed class HideGameMenuAction;
