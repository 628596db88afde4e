/*
 * Builds the registry through which commands, queries and models find one another.
 * TessaryGame.Connect brings it up by reading Interface, before the loading screen is added. Init
 * registers utilities first, then controllers, then models, because a starting model already calls
 * on both utilities and other models.
 */
using Kelmar.Peripheral.Garden;

namespace Kelmar.Common;

/// <summary>Everything that can be looked up. A model that starts may read those listed before it.</summary>
public sealed class GameArchitecture : Architecture<GameArchitecture>
{
    protected override void Init()
    {
        RegisterUtility(new StorageUtillity());
        RegisterUtility(new ConfigUtillity());
        RegisterUtility(new FileUtillity());
        RegisterUtility(new CardUtillity());
        RegisterUtility(new CommandsStackUtility());
        RegisterUtility(new CardsCongratulationAnimConfigUtility());

        RegisterController(new ConfigController());
        RegisterController(new WebCommonController());

        // HallModel and UserModel both load their state from this one as they start, so it has to
        // stay ahead of them.
        RegisterModel(new HallStorageModel());
        RegisterModel(new ConfigModel());
        RegisterModel(new UserModel());
        RegisterModel(new HallModel());
        RegisterModel(new PopPanelModel());
        RegisterModel(new CommonDataModel());
        RegisterModel(new CommonGameModel());
        foreach (var game in CardGames.All)
            game.Register(this);

        RegisterModel(new GardenModel());
        RegisterModel(new ActivityModel());
        RegisterModel(new JigsawModel());
    }
}
