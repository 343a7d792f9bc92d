/*
 * Registers one template for each foot patient and loads them again when the level scene asks for
 * them. Register and Templates use the same count and Path, so both go by the same names, while
 * Build makes the object for one patient.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The six patients as the foot level shows them beside the sole: the face, worried while a tool hurts, a hop when healed.</summary>
public static class FootLevelPatients
{
    public const float Scale = 0.4f;

    /// <summary>
    /// The index counts from 0 but the name from 1: index 0 gives
    /// "Prefabs/Foot/Characters/Character1".
    /// </summary>
    public static string Path(int index) => $"Prefabs/Foot/Characters/Character{index + 1}";

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, FootPatients.Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, FootPatients.Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var patient = FootPatients.Of(index);
        var root = new SceneObject($"Character{index + 1}");
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics.AddChild(LimbLevelLooks.Calm), res.LoadSprite(patient.Face), 20);
        var sad = graphics.AddChild(LimbLevelLooks.Worried);
        SceneKit.Sprite(sad, res.LoadSprite(patient.Sad), 20);
        // Both faces are drawn at order 20 in the same place, so the worried one starts switched
        // off.
        sad.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = LimbLevelLooks.PatientController());
        return root;
    }
}
