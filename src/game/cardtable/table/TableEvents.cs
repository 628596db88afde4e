namespace Kelmar.Common;

/// <summary>The hint button was pressed.</summary>
public sealed class GameHintEvent;

/// <summary>The undo button or key was pressed.</summary>
public sealed class GameUndoEvent;

/// <summary>A magic wand was granted: the table plays it.</summary>
public sealed class UseMagicWandEvent;

/// <summary>Asks the table to finish the deal by itself.</summary>
public sealed class AutoCollectionEvent;

/// <summary>The deal can be finished automatically: the menu offers it.</summary>
public sealed class ShowAutoCollectEvent;

/// <summary>The menu hides its auto-collect button.</summary>
public sealed class HideAutoCollectEvent;

/// <summary>Time to look for an automatic move.</summary>
public sealed class QuickPlayEvent
{
    public bool needQuickPlay;
}

/// <summary>The stored score changed; the shown one follows after the delay.</summary>
public sealed class DelayChangeScoreEvent
{
    public float delay;
    public int score;
}

/// <summary>Fades every card of the table away.</summary>
public sealed class FadeOutAllCardsEvent
{
    public float Duration = 1;
}

/// <summary>A collectible is on its way: the tub slides in.</summary>
public sealed class CollectTubPopEvent;

/// <summary>The last collectible has landed: the tub slides out.</summary>
public sealed class CollectTubBackEvent;

/// <summary>Cards were collected: those that carry a sign send it to the tub.</summary>
public sealed class TryRemoveViewSignEvent;

/// <summary>The large-number setting changed.</summary>
public sealed class SetLargerNumEvent
{
    public bool largerNum;
}

/// <summary>The hand setting changed.</summary>
public sealed class SetLeftHandEvent
{
    public bool LeftHand;
}

/// <summary>The player chose another card back, face or face to collect; -1 stands for one that is unchanged.</summary>
public sealed record CardBackFaceUpdate(int cbId = -1, int cfId = -1, int cPfId = -1);
