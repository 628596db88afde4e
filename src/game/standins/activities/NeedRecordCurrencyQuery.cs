/*
 * Answers true exactly while ActivityModel holds an activity config.
 */
namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class NeedRecordCurrencyQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => this.GetModel<ActivityModel>().NowStandActCfg is not null;
}
