namespace Kelmar.Dev;

/// <summary>Short cuts to where a test or a picture begins. Preset the store and the files first, then start.</summary>
public static class PlayerLaunch
{
    /// <summary>Long enough for any panel's opening animation.</summary>
    private const float PanelTime = 0.65f;

    extension(Player player)
    {
        /// <summary>Stores a value the way the game does: numbers, texts and flags as such, anything else as JSON.</summary>
        public Player Preset(string key, object value)
        {
            var store = player.Store;
            if (value is int or long or bool or Enum)
                store.SetInt(key, Convert.ToInt32(value));
            else if (value is float or double)
                store.SetFloat(key, Convert.ToSingle(value));
            else
                store.SetString(key, value as string ?? JsonUtils.ToJson(value));
            return player;
        }

        public Player PresetProp(PropId prop, int count) =>
            player.Preset(string.Format(StorageKeys.PropInfo, (int)prop), count);

        /// <summary>Puts a file such as "common/activity" where a download would, so that it wins over the shipped one.</summary>
        public Player ForceConfig(string name, string json)
        {
            FileUtils.SafeWriteAllText(Path.Join(player.Host.DataFolder, "config", name + ".json"), json);
            return player;
        }

        /// <summary>Replaces a level file such as "klondikeLevels/fixedLevels" by these deals.</summary>
        public Player ForceLevels(string name, params string[] deals) =>
            player.ForceConfig(name, JsonUtils.ToJson(new { version = "1.0.0", data = deals }));

        /// <summary>
        /// Starts past the privacy gate, and waits until the loading screen has gone. A first launch is then being dealt
        /// its first game; a later one has resumed its saved deal, or is in the hall.
        /// </summary>
        public Player Launch() => player.Preset(StorageKeys.PrivacyCheck, true).Start().WaitUntilLoaded();

        public Player Relaunch() => player.Close().Launch();

        /// <summary>Launches as a returning player who has seen the hall's guide, unless the store says otherwise.</summary>
        public Player LaunchInHall()
        {
            if (!player.Store.Has(StorageKeys.LaunchGameNum))
                player
                    .Preset(StorageKeys.LaunchGameNum, 1)
                    .Preset(StorageKeys.FirstLaunchTime, (float)TimeUtility.GetCurTimeNum() - 128);
            if (!player.Store.Has(StorageKeys.GuideStep))
                player.Preset(StorageKeys.GuideStep, HallGuide.Done);
            return player.Launch().Wait(PanelTime);
        }

        /// <summary>A first launch straight into a game. The cards may still be on their way.</summary>
        public Player LaunchInGame(GAME_ID game = GAME_ID.klondike) =>
            player.Preset(StorageKeys.NowGameId, game).Launch();

        /// <summary>Only the models and the panel kit, on an empty screen, with these packages loaded.</summary>
        public Player Connect(params string[] packages)
        {
            if (player.World.Find<IUIReporter>() is null)
                TessaryGame.Connect(player.World);
            foreach (var package in packages)
                Framework.AssetBundles.AssetBundleManager.Instance.LoadAssetBundle(package);
            return player;
        }

        public Player WaitUntilLoaded() => player.WaitUntil(() => player.Find<Loading>() is null);

        public T Model<T>()
            where T : class, IModel => player.World.Scene.Services.GetModel<T>();

        public Player SendCommand(ICommand command)
        {
            player.World.Scene.Services.SendCommand(command);
            return player.Check();
        }

        public Player SendEvent<T>(T e)
        {
            player.World.Scene.Services.SendEvent(e);
            return player.Check();
        }

        public T Ask<T>(IQuery<T> query) => player.World.Scene.Services.SendQuery(query);

        /// <summary>A list that every event of a type is added to from now on.</summary>
        public List<T> Record<T>()
        {
            List<T> heard = [];
            player.World.Scene.Services.RegisterEvent<T>(heard.Add);
            return heard;
        }

        /// <summary>False from the moment a panel's close begins.</summary>
        public bool IsOpen(string path) =>
            player.World.Get<UIManager>().OpenPanels.Any(panel => panel.Info.GameObjName == path);

        /// <summary>Waits until a panel is open and has finished coming in.</summary>
        public Player WaitForPanel(string path, float seconds = 30) =>
            player.WaitUntil(() => player.IsOpen(path), seconds, path).Wait(PanelTime);

        public Player OpenPanel(string path, IUIData? data = null, PanelOpenAction action = PanelOpenAction.Scale)
        {
            player.World.MakeCurrent();
            UIHub.OpenPanel(path, UILevel.Panel, action, data);
            return player.WaitForPanel(path, seconds: 0);
        }
    }
}
