namespace Tallowspire.Content;

/// <summary>The whole game, as a host takes it.</summary>
public static class GameContent
{
    /// <summary>The scene that a host loads, unless it is told another.</summary>
    public const string FirstScene = "Start";

    /// <summary>Begins, on a worker, the art that every start needs; it takes no world.</summary>
    public static void WarmUp() => Task.Run(static () =>
    {
        _ = Sounds.SoundBank.All;
        _ = Scenery.RaceWorlds.Names;
        foreach (var name in CarCatalogue.ModelNames.Take(Models.Cars.NormalCars.ByLevel.Count()))
        {
            CarCatalogue.Model(name);
        }

        _ = Scenery.Worlds.LobbyWorld.Diorama;
    });

    /// <summary>Begins, on workers, what the course game's start would otherwise make on its first frames: its
    /// cars, the course scenes' shared art, its tables, and the reader of its server's replies.</summary>
    public static void WarmUpCourse()
    {
        Task.Run(static () =>
        {
            foreach (var name in Course.Cars.CourseCars.Names)
            {
                Course.Cars.CourseCars.Model(name);
            }
        });
        Course.Tables.CourseTables.ReadAhead();
        Task.Run(static () =>
        {
            CourseRace.Sim.GameMain.WarmUpReplies();
            _ = Course.CourseScenes.Names;
        });
    }

    /// <summary>Registers the scenes and assets in a new world. It loads no scene.</summary>
    public static void Install(World world)
    {
        Tables.TableAssets.Install();
        Course.Tables.CourseTables.Install();
        Course.CourseGhosts.Install();
        Course.CourseLobby.Install();
        Course.CourseTitle.Install();
        Settings.ServiceAssets.Install();
        Popups.Device.DeviceDialogs.Install();
        Popups.Options.OtherGames.Install();
        Sounds.SoundBank.Install();
        Scenery.RaceWorlds.Install();
        Scenes.Racing.RaceScenes.Install();
        Course.CourseScenes.Install();
        Course.Cars.CourseCarTemplate.Install();
        Course.CarTestScene.Install();
        Course.TutorialScene.Install();
        Course.StagePictures.Install();
        CarTemplates.Install();
        Scenes.Effects.RewardEffects.Install();
        ButtonFeel.ClickSound = static () => SoundManager.Existing?.SoundStart(SOUNDLIST.SF_Button_Normal, true);

        Engine.Scenes.Register(FirstScene, static () => [new SceneObject(FirstScene).With(new DumyScene())]);
        Engine.Scenes.Register(DumyScene.LogoSceneName, Scenes.GameRoot.Build);
        Engine.Scenes.Register(GameManager.LobbyScene, Scenery.LobbyScene.Build);
        Engine.Scenes.Register(KitGallery.SceneName, KitGallery.Build);
        Engine.Scenes.Register(Scenes.Developer.Workbench.SceneName, Scenes.Developer.Workbench.Build);
    }
}
