/*
 * Carries one flag for the shop panel, false unless the opener sets it.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class ShopPanelData : UIPanelData
{
    public bool OpenSelectPanel;
}
