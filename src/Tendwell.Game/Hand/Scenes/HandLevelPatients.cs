/*
 * Registers a template for each patient and loads them again through the same Path function, so
 * both sides agree on which index has which name.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The six patients as the level shows them in its corner: the face, worried while a tool hurts, a hop when healed.</summary>
public static class HandLevelPatients
{
    public const int Count = 6;
    public const float Scale = 0.4f;
    public const string Calm = LimbLevelLooks.Calm, Worried = LimbLevelLooks.Worried;

    /// <summary>
    /// The index counts from 0 but the names from 1: index 0 gives Character1 and index 5 gives
    /// Character6.
    /// </summary>
    public static string Path(int index) => $"Prefabs/Hand/Characters/Character{index + 1}";

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var root = new SceneObject($"Character{index + 1}");
        // Scaling the root shrinks both faces together, to 0.4 of their size.
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics.AddChild(Calm), res.LoadSprite(HandLevelArt.Patient("patient", index + 1)), 20);
        var sad = graphics.AddChild(Worried);
        SceneKit.Sprite(sad, res.LoadSprite($"{HandLevelArt.Patients}patient_{index + 1}_sad.svg"), 20);
        // The worried face starts switched off, since both faces share one place and sorting
        // order.
        sad.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = LimbLevelLooks.PatientController());
        return root;
    }

}
