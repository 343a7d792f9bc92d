using Tendwell.Engine;

namespace Ear;

/// <summary>The ear game's treatment level and its patients.</summary>
public static class EarLevelContent
{
    public static void Register(GameEngine engine)
    {
        EarPatients.Register(engine);
        engine.Scenes.Register(EarLevelScene.Name, EarLevelScene.Build);
    }
}
