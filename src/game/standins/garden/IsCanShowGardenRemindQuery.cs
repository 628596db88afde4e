/*
 * Answers false whatever state the garden is in.
 */
namespace Kelmar.Peripheral.Garden;

/// <summary>Stand-in.</summary>
public sealed class IsCanShowGardenRemindQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => false;
}
