/*
 * Carries two flags for a panel, both false unless the opener sets them.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class SelectGameMenuData : UIPanelData
{
    public bool NeedShowGuide;
    public bool HideIcon;
}
