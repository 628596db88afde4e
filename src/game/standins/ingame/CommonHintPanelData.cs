/*
 * Carries the hint's text, which starts empty and not null.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class CommonHintPanelData : UIPanelData
{
    public string des = "";
}
