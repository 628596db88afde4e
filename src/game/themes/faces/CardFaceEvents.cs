namespace Kelmar.Common;

/// <summary>A card was bought.</summary>
/// <param name="UnlockNew">It completed its face, which became the chosen one.</param>
/// <param name="NextFaceId">The face that entered progress after it, or -1.</param>
public sealed record PlayUnlockFaceEvent(int LockCardId, int FaceId, bool UnlockNew, int NextFaceId = -1);

/// <summary>The bought card, <paramref name="Obj"/>, sets off for the tile of its face.</summary>
public sealed record FaceFlyEvent(int FaceId, BoughtCard Obj);

/// <summary>The card-face tiles hide the label that marks a newly bought card.</summary>
public sealed class HideCardFaceLabelActionEvent;

/// <summary>The face with the id <paramref name="Index"/> has entered progress, and its package is to be loaded.</summary>
public sealed record ChangeFaceBundleEvent(int Index);

/// <summary>A bought card has landed, and the card-face tab is laid out again.</summary>
public sealed class ThemeFaceLayoutUpdate;
