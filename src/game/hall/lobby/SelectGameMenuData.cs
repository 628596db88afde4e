namespace Kelmar.Common;

/// <summary>How the hall opens.</summary>
public sealed class SelectGameMenuData : UIPanelData
{
    /// <summary>Point at the play button if the player stays idle.</summary>
    public bool NeedShowGuide;

    /// <summary>Keep the new-deal bubble away while a win's rewards fly in.</summary>
    public bool HideIcon;
}
