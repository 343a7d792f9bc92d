/*
 * Supplies the patients as templates. Register gives the kit the count, the path rule and Build,
 * and Templates loads by the same count and paths, which is how the level scene gets them.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The seven patient templates, each the level picture of the patient on the same card.</summary>
public static class DentistPatients
{
    public const int Count = 7;

    /// <summary>Patient <paramref name="index"/>'s picture in the level: the card's patient without a mouth.</summary>
    public static string LevelArt(int index) => $"art/Dentist/Patients/patient_{index + 1}_level.svg";

    /// <summary>
    /// Indices start at 0 but names at 1: index 0 gives Character1 and index 6 gives Character7.
    /// </summary>
    public static string Path(int index) => $"Prefabs/Dentist/Characters/Character{index + 1}";

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var root = new SceneObject($"Character{index + 1}");
        // The animator sits on this object and its clips reach "Mouth", "MouthOpen", "Brows" and
        // "Clothes" by name, so these must stay its direct children under the same names.
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics, res.LoadSprite(LevelArt(index)), 0);
        SceneKit.Sprite(SceneKit.Child(graphics, "Mouth", new Vector3(0, -0.55f, 0)), res.LoadSprite("art/Dentist/mouth_smile.svg"), 1);
        var open = SceneKit.Child(graphics, "MouthOpen", new Vector3(0, -0.45f, 0));
        SceneKit.Sprite(open, res.LoadSprite("art/Dentist/mouth_open.svg"), 1);
        // The open mouth and the sad brows start off, matching the default idle state, which shows
        // only the smile.
        open.SetActive(false);
        var brows = SceneKit.Child(graphics, "Brows", new Vector3(0, 0.42f, 0));
        SceneKit.Sprite(brows, res.LoadSprite("art/Dentist/brows_sad.svg"), 1);
        brows.SetActive(false);
        // The bib the dressing tool puts on ("CharacterClothes").
        var clothes = SceneKit.Child(graphics, "Clothes", new Vector3(0, -1.75f, 0));
        clothes.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        SceneKit.Sprite(clothes, res.LoadSprite("art/Dentist/Puzzles/dressing_bib.svg"), 2);
        clothes.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = DentistPatientAnimations.Character());
        return root;
    }
}
