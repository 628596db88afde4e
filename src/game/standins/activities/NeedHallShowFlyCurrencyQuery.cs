/*
 * Answers false without reading any model.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class NeedHallShowFlyCurrencyQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => false;
}
