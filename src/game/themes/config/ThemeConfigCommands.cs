namespace Kelmar.Common;

/// <summary>Installs theme files and redraws the background. A file that is absent leaves its kind as it was.</summary>
public sealed class InitThemeBgCfgCommand : AbstractCommand
{
    private const string Folder = ConfigUtillity.ConfigPath + "common/theme/";

    public ThemeBgVersionConfig? bgCfg;
    public ThemeCardBackVersionConfig? backCfg;
    public ThemeCardFaceVersionConfig? faceCfg;
    public ThemeAnimationVersionConfig? aniCfg;

    public bool HasAllFiles =>
        bgCfg?.cfg != null && backCfg?.cfg != null && faceCfg?.cfg != null && aniCfg?.cfg != null;

    /// <summary>The command for the four files as they are on disk.</summary>
    public static InitThemeBgCfgCommand Read(ConfigUtillity files) =>
        new()
        {
            backCfg = files.LoadConfig<ThemeCardBackVersionConfig>("cardBack", Folder, file => file.cfg != null),
            faceCfg = files.LoadConfig<ThemeCardFaceVersionConfig>("cardFace", Folder, file => file.cfg != null),
            bgCfg = files.LoadConfig<ThemeBgVersionConfig>("themeBg", Folder, file => file.cfg != null),
            aniCfg = files.LoadConfig<ThemeAnimationVersionConfig>("themeAni", Folder, file => file.cfg != null),
        };

    protected override void HandleModelData()
    {
        var hall = this.GetModel<HallModel>();
        hall.ThemeBgCfg = Offered(bgCfg) ?? hall.ThemeBgCfg;
        hall.ThemeCardBackCfg = Offered(backCfg) ?? hall.ThemeCardBackCfg;
        hall.ThemeCardFaceCfg = Offered(faceCfg) ?? hall.ThemeCardFaceCfg;
        hall.ThemeAnimationCfg = Offered(aniCfg) ?? hall.ThemeAnimationCfg;
    }

    protected override void HandleEvent() => this.SendEvent<MainBgUpdate>();

    private Dictionary<int, T>? Offered<T>(ThemeVersionConfig<T>? file)
        where T : ThemeConfig => file?.cfg?.Where(entry => IsOffered(entry.Value)).ToDictionary();

    // Plan A has no activities, so nothing could win their themes.
    private bool IsOffered(ThemeConfig? theme) =>
        theme is ThemeRewardConfig { isActivityOnly: true }
            ? this.GetModel<UserModel>().DevicePlan != DevicePlan.planA
            : theme != null;
}

/// <summary>Installs the four theme files, or none of them when one cannot be read.</summary>
public sealed class LoadThemeConfigCommand : AbstractCommand
{
    protected override void HandleModelData()
    {
        var install = InitThemeBgCfgCommand.Read(this.GetUtility<ConfigUtillity>());
        if (install.HasAllFiles)
            this.SendCommand(install);
        else
            Log.Error("A theme file is missing or damaged, so no themes are installed.");
    }
}

/// <summary>Reloads the theme files after a download. Text that does not parse changes nothing.</summary>
public sealed class UpdateThemeConfig(string configName, string jsonText) : AbstractCommand
{
    protected override void HandleModelData()
    {
        var install = InitThemeBgCfgCommand.Read(this.GetUtility<ConfigUtillity>());
        var parsed = configName switch
        {
            "theme/cardBack" => JsonUtils.FormJson(jsonText, out install.backCfg),
            "theme/cardFace" => JsonUtils.FormJson(jsonText, out install.faceCfg),
            "theme/themeBg" => JsonUtils.FormJson(jsonText, out install.bgCfg),
            "theme/themeAni" => JsonUtils.FormJson(jsonText, out install.aniCfg),
            _ => true,
        };
        if (parsed)
            this.SendCommand(install);
    }
}
