/*
 * Copies Enter into HallModel's EnterChallenge; Enter starts as true, so clearing the flag takes
 * an explicit false.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class UpdateChallengePanelRedDotCommand : AbstractCommand
{
    public bool Enter = true;

    protected override void HandleModelData() => this.GetModel<HallModel>().EnterChallenge = Enter;
}
