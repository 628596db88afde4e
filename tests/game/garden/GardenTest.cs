/*
 * Gives each garden test its own player, and reads saved values and shown widgets through it.
 * Coins and SavedMaps come from the store, so they tell what a restart would find and not what the
 * screen shows.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Tests.Garden;

/// <summary>A player for a garden test, and what those tests ask of it.</summary>
public abstract class GardenTest : IDisposable
{
    protected Player Game { get; } = new() { FrameTime = 1 / 30f };

    protected UserModel User => Game.Model<UserModel>();
    protected int Coins => Game.Store.GetInt("PropInfo_1001");
    protected string SavedMaps => Game.Store.GetString(GardenModel.GARDEN_LOCAL_MAP_INFO);
    protected string HallButtonText => Game.Get<GardenHallButton>().Find<Label>()!.Text;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Progress is preset before the launch. Without maps the garden starts with no saved progress.
    /// </summary>
    protected Player Enter(int sun, params GardenLocalSaveMap[] maps) =>
        Game.PresetGarden(sun, maps).LaunchInHall().EnterGarden();

    protected bool Shows<T>(string? name = null)
        where T : Node => Game.Find<T>(name) is not null;
}
