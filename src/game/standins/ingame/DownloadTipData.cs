/*
 * Carries a size, zero by default, and an action that may be null.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class DownloadTipData : UIPanelData
{
    public float ResSize;
    public Action? Action;
}
