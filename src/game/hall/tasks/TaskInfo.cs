namespace Kelmar.Common;

/// <summary>One daily task, as the task file lists it.</summary>
public sealed class TaskInfo
{
    public int TaskId;

    /// <summary>The key of its title.</summary>
    public string NameId = "";
    public int Target;
}
