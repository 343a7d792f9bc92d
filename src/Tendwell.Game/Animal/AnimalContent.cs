/*
 * Hands the pet care game to the engine: sound clips first, then pet and mini-game templates, then
 * the scenes by name. `Register` walks `Scenes`, so a scene missing from that list is not
 * registered here. The list puts feeding before paw, so its positions are not mini-game indices.
 */
using Tendwell.Engine;

namespace Animal;

/// <summary>The pet care game's sounds, pets and scenes.</summary>
public static class AnimalContent
{
    /// <summary>The pet care scenes by name; a scene joins the list once it plays.</summary>
    public static readonly List<(string Name, Action<Scene, GameEngine> Build)> Scenes = new()
    {
        (AnimalHomeScene.Name, AnimalHomeScene.Build),
        (AnimalSelectScene.Name, AnimalSelectScene.Build),
        (SkinMinigameScene.Name, SkinMinigameScene.Build),
        (MouthMinigameScene.Name, MouthMinigameScene.Build),
        (BathMinigameScene.Name, BathMinigameScene.Build),
        (FeedingMinigameScene.Name, FeedingMinigameScene.Build),
        (PawMinigameScene.Name, PawMinigameScene.Build),
        (CheckUpMinigameScene.Name, CheckUpMinigameScene.Build),
    };

    public static void Register(GameEngine engine)
    {
        AnimalSounds.Register(engine.Audio.Clips);
        PetTemplates.Register(engine);
        SkinMinigameScene.RegisterTemplates(engine);
        MouthMinigameScene.RegisterTemplates(engine);
        PawMinigameScene.RegisterTemplates(engine);
        // Passes each build method on without calling it; no scene is built in this loop.
        foreach (var (name, build) in Scenes) engine.Scenes.Register(name, build);
    }
}
