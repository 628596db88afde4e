/*
 * Answers false whatever the player's balance, as no model is read.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class CheckBuyMagicWandCostEnough : AbstractQuery<bool>
{
    protected override bool OnDo() => false;
}
