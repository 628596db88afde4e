/*
 * Answers with an empty JSON object, which the guest login sends as userdata.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class GetBackpackInfoQuery : AbstractQuery<string>
{
    protected override string OnDo() => "{}";
}
