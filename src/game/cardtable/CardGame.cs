namespace Kelmar.Common;

/// <summary>What the rest of the program needs to know of one solitaire game. It holds no state.</summary>
public abstract class CardGame : ICanGetModel, ICanGetUtility, ICanSendCommand
{
    public abstract GAME_ID Id { get; }

    /// <summary>The asset path of the game's <see cref="CommonGameLayer"/>.</summary>
    public abstract string TablePrefab { get; }

    /// <summary>Whether a saved, unfinished deal exists.</summary>
    public abstract bool CanRecover { get; }

    /// <summary>
    /// Whether the saved deal is won, and the win not yet recorded. A game that always saves both in one frame never
    /// has such a deal.
    /// </summary>
    public virtual bool HasUnrecordedWin => false;

    public virtual bool CanAutoCollect => false;

    public virtual bool CanUseMagicWand => true;

    /// <summary>The statistics variant of the deal in play, if the game has variants.</summary>
    public virtual StatisticsType StatisticsVariant => StatisticsType.unknow;

    /// <summary>The deal in play as the level reports describe it; null before the first deal.</summary>
    public abstract CurLevelConfig? CurLevel { get; }

    /// <summary>The game's level files, which know what deal the game can deal.</summary>
    public abstract LevelFiles LevelFiles { get; }

    /// <summary>The variant of the deal in play as the level reports name it, or -1.</summary>
    public virtual int PlayType => -1;

    /// <summary>What the game puts in the last place of a step report, in place of the move's own extra.</summary>
    public virtual int? StepReportExtra => null;

    /// <summary>The only commands that the shared undo stack may re-create for this game.</summary>
    public virtual IEnumerable<Type> UndoRecords => [];

    /// <summary>Registers the game's models and utilities.</summary>
    public abstract void Register(IArchitecture architecture);

    public abstract void LoadLevels();

    /// <summary>Replaces a level file by a newer copy from the server.</summary>
    public abstract void UpdateLevelFile(string fileName, string json);

    public abstract void StartDaily(DateTime day);

    /// <summary>Resumes the saved deal, if there is one.</summary>
    public abstract void Resume();
}
