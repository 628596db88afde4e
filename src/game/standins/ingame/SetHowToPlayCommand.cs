/*
 * Carries one flag with the command, false unless the sender sets it.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class SetHowToPlayCommand : AbstractCommand
{
    public bool independenceOpen;
}
