/*
 * Installs one downloaded file in a fixed order: check the text, save it, hand it to its owner,
 * record the version. IsCommon separates the shared files from a game's levels, both in IsSound
 * and in HandToOwner. The version comes last, so a step that fails earlier leaves the file listed
 * as outdated.
 */
using System.Text.Json.Nodes;
using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>
/// Saves a downloaded file, hands it to its owner and records its version. Text that is not what the file should hold
/// counts as a failed download: the old copy and version stay, and the next start tries again.
/// </summary>
internal sealed class InstallDownloadedFileCommand(WebGetConfigEvent file, string json) : AbstractCommand
{
    protected override void HandleModelData()
    {
        if (!IsSound())
        {
            Log.Warning($"The download of {file.SavedName} is not such a file; it is dropped.");
            return;
        }
        var files = this.GetUtility<ConfigUtillity>();
        var versions = this.GetModel<ConfigModel>().Version;
        // FilesOf returns a new empty dictionary for a missing group, and a version written there
        // would be lost; the ContainsKey test stops before that.
        if (!files.SaveConfig(file.SavedName, json) || !versions.FilesOf(file.Key).ContainsKey(file.ConfigName))
            return;
        HandToOwner();
        versions.FilesOf(file.Key)[file.ConfigName] = file.Version;
        files.SaveVersionConfig(versions);
    }

    /// <summary>
    /// Enum.Parse relies on IsSound having already parsed the same key. The activity command gets
    /// no text, unlike the other two owners.
    /// </summary>
    private void HandToOwner()
    {
        if (!file.IsCommon)
            CardGames.Find(Enum.Parse<GAME_ID>(file.Key))?.UpdateLevelFile(file.ConfigName, json);
        else if (file.ConfigName == UpdateActivityModelCommand.FileName)
            this.SendCommand<UpdateActivityModelCommand>();
        else
            this.SendCommand(new UpdateThemeConfig(file.ConfigName, json));
    }

    /// <summary>
    /// The first arm catches level files whatever their name, so the named arms see only common
    /// files. A missing cfg makes the count comparison false, and an unlisted name needs only to be
    /// a JSON object.
    /// </summary>
    private bool IsSound() =>
        file.ConfigName switch
        {
            _ when !file.IsCommon => Parsed<LevelConfig>() is { } levels
                && Enum.TryParse<GAME_ID>(file.Key, out var game)
                && CardGames.Find(game)?.LevelFiles.IsUsable(levels) == true,
            "theme/themeBg" => Parsed<ThemeBgVersionConfig>()?.cfg?.Count > 0,
            "theme/cardBack" => Parsed<ThemeCardBackVersionConfig>()?.cfg?.Count > 0,
            "theme/cardFace" => Parsed<ThemeCardFaceVersionConfig>()?.cfg?.Count > 0,
            "theme/themeAni" => Parsed<ThemeAnimationVersionConfig>()?.cfg?.Count > 0,
            UpdateActivityModelCommand.FileName => Parsed<ActivityConfig>()?.IsSound() == true,
            "garden" => Parsed<GardenVersionCfg>()?.mapData is [_, ..] maps && maps.All(map => map is not null),
            _ => Parsed<JsonObject>() is not null,
        };

    private T? Parsed<T>()
        where T : class => JsonUtils.FormJson<T>(json, out var parsed) ? parsed : null;
}
