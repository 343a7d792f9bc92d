using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The nine patients as the level shows them: the patient's own figure in its gown, a face that reacts, and its own clothes for the end.</summary>
public static class HospitalLevelPatients
{
    public static string Path(int index) => $"Prefabs/Hospital/Characters/Character{index + 1}";

    /// <summary>The mouth on the figure, in the figure's own units from its centre.</summary>
    private static readonly Vector3 MouthAt = new(0f, 1.5f, 0f);

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, HospitalPatients.Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, HospitalPatients.Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var look = HospitalPatients.Of(index);
        var root = new SceneObject($"Character{index + 1}");
        root.Transform.LocalScale = new Vector3(HospitalLevelTools.PatientScale, HospitalLevelTools.PatientScale, 1);
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics, res.LoadSprite(look.Level), 0);
        foreach (var (name, art) in new[] { (HospitalLevelAnimations.MouthIdle, "face_mouth_idle"), (HospitalLevelAnimations.MouthSad, "face_mouth_sad"), (HospitalLevelAnimations.MouthHappy, "face_mouth_happy") })
        {
            var mouth = SceneKit.Child(graphics, name, MouthAt);
            SceneKit.Sprite(mouth, res.LoadSprite($"art/Hospital/Patients/{art}.svg"), 1);
            mouth.SetActive(name == HospitalLevelAnimations.MouthIdle);
        }
        var clothes = SceneKit.Child(graphics, HospitalLevelAnimations.ClothesName, Vector3.Zero);
        SceneKit.Sprite(clothes, res.LoadSprite(look.Clothes), 2);
        clothes.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = HospitalLevelAnimations.Patient());
        return root;
    }
}
