using System.Text.Json;

namespace Kelmar.Common;

/// <summary>
/// The stored undo history. A table records, for every change it makes, a command that reverses it; the records of
/// one player action form a group. A record is the command's type name and its JSON.
/// </summary>
public sealed class CommandsStackUtility : IUtility, ICanGetUtility
{
    public const string GameUndoStack = "GameUndoConfig";
    public const string GameUndoCurStack = "GameUndoCurStack";

    // Newest first at both levels, which is the stored order and the order of replay.
    private List<List<string[]>> _commandsStack = [];
    private List<string[]>? _curCommands;

    private StorageUtillity Storage => this.GetUtility<StorageUtillity>();

    /// <summary>Adds a record to the open group.</summary>
    public void AddCommand(ICommand command)
    {
        (_curCommands ??= []).Insert(0, [command.GetType().FullName!, JsonUtils.ToJson(command)]);
        Storage.SaveJson(GameUndoCurStack, _curCommands);
    }

    /// <summary>Closes the open group, if there is one.</summary>
    public void Push()
    {
        if (_curCommands is null)
            return;
        _commandsStack.Insert(0, _curCommands);
        _curCommands = null;
        Save();
    }

    /// <summary>
    /// Removes the newest group and answers its commands in the order to send them; none when there is no history.
    /// A group that cannot be read whole drops the history, since the older groups only make sense after it.
    /// </summary>
    public IReadOnlyList<ICommand> Pop()
    {
        if (_commandsStack.Count == 0)
            return [];
        var commands = _commandsStack[0]?.Select(GetCommand).ToList();
        if (commands is null || commands.Contains(null))
        {
            Log.Warning("The undo history cannot be read and is dropped.");
            Clear();
            return [];
        }
        _commandsStack.RemoveAt(0);
        Storage.SaveJson(GameUndoStack, _commandsStack);
        return commands!;
    }

    public void Clear()
    {
        _commandsStack.Clear();
        _curCommands = null;
        Save();
    }

    /// <summary>Takes up the history of a resumed deal.</summary>
    public void RecoverStack()
    {
        try
        {
            _commandsStack = Read<List<List<string[]>>>(GameUndoStack) ?? [];
            _curCommands = Read<List<string[]>>(GameUndoCurStack);
        }
        catch (JsonException error)
        {
            Log.Warning($"The undo history cannot be read and is dropped: {error.Message}");
            Clear();
        }
    }

    /// <summary>The command of a record; null unless it is one of the games' undo records, and readable.</summary>
    public static ICommand? GetCommand(string[]? record)
    {
        if (record is not [var name, { } json])
            return null;
        var type = CardGames.All.SelectMany(game => game.UndoRecords).FirstOrDefault(known => known.FullName == name);
        try
        {
            return type is null ? null : JsonUtils.FormJson(json, type) as ICommand;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private T? Read<T>(string key) =>
        Storage.LoadString(key) is not ("" or "null") and var json ? JsonUtils.FormJson<T>(json) : default;

    private void Save()
    {
        Storage.SaveJson(GameUndoStack, _commandsStack);
        Storage.SaveJson(GameUndoCurStack, _curCommands);
    }
}
