namespace Kelmar.Common;

/// <summary>A deal was chosen.</summary>
public sealed class DebugShowLevelEvent
{
    public required CurLevelConfig level;
}

/// <summary>For developers: names the deal in play and the file it came from.</summary>
[Prefab(PrefabRes.SHOW_LEVEL_NAME)]
public sealed class ShowLevelName : UIPanel
{
    protected override void OnInit() => this.RegisterEvent<DebugShowLevelEvent>(e => ShowLevel(e.level));

    private void ShowLevel(CurLevelConfig level)
    {
        DestroyChildren();
        string[] lines = [level.CurLevel, level.FileName, level.Version];
        Add(
            Pill(Column(lines.Select(line => Bright(line, TypeSize.Smallest))).Spaced(0)).Docked(Anchors.Bottom, 0, 136)
        );
    }
}
