using Tendwell.Engine;

namespace Cat;

/// <summary>The cat game's sounds and scenes.</summary>
public static class CatContent
{
    /// <summary>The cat scenes by name; a scene joins the list once it plays.</summary>
    public static readonly List<(string Name, Action<Scene, GameEngine> Build)> Scenes = new()
    {
        (CatMainScene.Name, CatMainScene.Build),
        (CatHospitalSelectScene.Name, CatHospitalSelectScene.Build),
        (CatLoadingScene.Name, CatLoadingScene.Build),
        (MiniGameSelectScene.Name, MiniGameSelectScene.Build),
        (CatLevelScene.Name, CatLevelScene.Build),
    };

    public static void Register(GameEngine engine)
    {
        CatSounds.Register(engine.Audio.Clips);
        foreach (var (name, build) in Scenes) engine.Scenes.Register(name, build);
        CatArcadeContent.Register(engine);
        // The cats the clinic copies onto its stage.
        CatLevelScene.RegisterTemplates(engine);
    }
}
