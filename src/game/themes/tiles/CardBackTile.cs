namespace Kelmar.Common;

/// <summary>The tile of a card back. A remote back needs no download of its own: the preview is the whole picture.</summary>
public sealed class CardBackTile() : RewardTile<ThemeCardBackConfig>(ThemeItemType.cardBack)
{
    protected override Dictionary<int, ThemeCardBackConfig> Themes => Hall.ThemeCardBackCfg;
    protected override bool IsOwned => User.UnlockCardBack.Contains(Theme.id);
    protected override bool IsChosen => Hall.NowCardbackId == Theme.id;
    protected override bool IsNew => Hall.NewCardBackList.Contains(Theme.id);

    private bool IsPresent => Theme.isLocal || ImageCache.HasPicture(Theme.url);

    protected override void Draw()
    {
        Bg.Show(Theme, arrived: DrawMarks);
        DrawMarks();
    }

    protected override void DrawMarks()
    {
        base.DrawMarks();
        TogObj.Active = IsOwned && (IsPresent || IsChosen);
    }

    protected override void OnClickOffered()
    {
        ClearNewMark();
        if (!IsPresent)
            return;
        AudioHub.PlaySound(AudioRes.COMMON_SELECT);
        this.SendCommand(new ChangeCardBackCommand(Theme.id));
    }
}
