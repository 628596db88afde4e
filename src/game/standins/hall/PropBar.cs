namespace Kelmar.Common;

/// <summary>Stand-in.</summary>
public sealed class PropBar(PropId id) : Counter(AppGameConfig.GetPropDetail(id).Res);
