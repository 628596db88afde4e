/*
 * Carries two callbacks to a panel, either of which may be null.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class ExitHasCurrencyTipData : UIPanelData
{
    public Action? leaveAction;
    public Action? closeAction;
}
