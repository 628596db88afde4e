namespace Kelmar.Common;

/// <summary>A tile of the theme panel, of any kind.</summary>
public abstract class ThemeBgItem(ThemeItemType type) : Widget
{
    /// <summary>The size of the tiles that stand in a grid.</summary>
    public static readonly Vector2 GridSize = new(176, 260);

    private const float PopTime = 0.3f;
    private const float PopFrom = 0.3f;

    public ThemeItemType itemType => type;

    /// <summary>The key of the entry shown: its place in the grid plus one.</summary>
    public int nowIndex { get; private set; }

    /// <summary>The mark of a theme that can be chosen.</summary>
    public Image TogObj { get; } = new("common/texture/theme/badge_usable.png") { Name = nameof(TogObj) };

    /// <summary>The mark of a theme that is chosen.</summary>
    public Image Check { get; } = new("common/texture/theme/badge_chosen.png") { Name = nameof(Check) };

    protected HallModel Hall => this.GetModel<HallModel>();
    protected UserModel User => this.GetModel<UserModel>();

    /// <summary>Shows the entry at a place of the grid, or hides the tile if there is none. An inactive tile ignores it.</summary>
    public void SetIndex(int index)
    {
        if (!Active)
            return;
        nowIndex = index + 1;
        Active = TryShow(nowIndex);
    }

    /// <summary>Reads again what has been downloaded, and what is on its way.</summary>
    public virtual void CheckDownloading() { }

    protected abstract bool TryShow(int key);

    /// <summary>The two marks, one over the other.</summary>
    protected Widget Marks() => new Widget().Sized(56).With(TogObj, Check);

    protected void PopCheck()
    {
        Check.KillTweens();
        Check.Scale = new(PopFrom);
        Check.ScaleTo(1, PopTime).Eased(Ease.OutBack);
    }

    /// <summary>A white icon on a dark disc, which reads on any picture.</summary>
    protected static Box Sign(string icon, string name) =>
        new Box(Palette.Glass, 32).Named(name).Sized(64).With(Icon(icon, 40));

    /// <summary>Asks first, unless the player has switched the prompt off.</summary>
    protected void OfferDownload(float size, Action download)
    {
        if (Hall.IsShowDownloadTip)
        {
            var prompt = new DownloadTipData { ResSize = size, Action = download };
            UIHub.OpenPanel(PrefabRes.GAME_DOWNLOAD_TIP, uiData: prompt);
            return;
        }
        AudioHub.PlaySound(AudioRes.COMMON_SELECT);
        download();
    }
}

/// <summary>A tile that shows one entry of a theme file.</summary>
public abstract class ThemeBgItem<T>(ThemeItemType type) : ThemeBgItem(type)
    where T : ThemeConfig, new()
{
    public T Theme { get; private set; } = new();

    protected abstract Dictionary<int, T> Themes { get; }

    protected override void OnCreate() => this.RegisterEvent<ThemeBgUpdateLight>(OnChoiceChanged);

    protected sealed override bool TryShow(int key)
    {
        if (!Themes.TryGetValue(key, out var theme))
            return false;
        Theme = theme;
        Name = $"{itemType}_{theme.id}";
        Draw();
        return true;
    }

    /// <summary>Draws the whole tile for <see cref="Theme"/>.</summary>
    protected abstract void Draw();

    /// <summary>Draws what depends on the player's choice.</summary>
    protected abstract void DrawMarks();

    private void OnChoiceChanged(ThemeBgUpdateLight e)
    {
        if (e.Type != itemType || !Active)
            return;
        DrawMarks();
        if (e.BgId == Theme.id && Check.Active)
            PopCheck();
    }
}
