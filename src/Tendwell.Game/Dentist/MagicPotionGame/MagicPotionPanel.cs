using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's magic potion panel, in the dentist's pictures.</summary>
public static class MagicPotionPanel
{
    public const string Name = PotionPanelBuilder.Name;

    public static SceneObject Build(SceneObject canvas, GameEngine engine) =>
        PotionPanelBuilder.Build<MagicPotionManager, PotionScript, ItemGame>(canvas, engine, PuzzleArt.Dentist);
}
