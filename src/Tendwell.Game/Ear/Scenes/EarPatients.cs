using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The seven ear patient templates, each its own drawing.</summary>
public static class EarPatients
{
    public const int Count = 7;
    public const string ClothesName = "Clothes", ClothesArt = "art/Ear/Level/tool_earmuffs.svg";
    public const float ClothesScale = 1.57f;

    public static string Path(int index) => $"Prefabs/Ear/Characters/Character{index + 1}";

    public static string Art(int index) => $"art/Ear/Patients/patient_{index + 1}.svg";

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var root = new SceneObject($"Character{index + 1}");
        // The face is scaled on the root: the face's own animations set its scale.
        root.Transform.LocalScale = new System.Numerics.Vector3(0.78f, 0.78f, 1);
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics, engine.Resources.LoadSprite(Art(index)), 0);
        // The ear muffs the dressing tool puts on: hidden until the patient plays "CharacterClothes".
        var clothes = SceneKit.Child(graphics, ClothesName, new System.Numerics.Vector3(0, 0.5f, 0));
        clothes.Transform.LocalScale = new System.Numerics.Vector3(ClothesScale, ClothesScale, 1);
        SceneKit.Sprite(clothes, engine.Resources.LoadSprite(ClothesArt), 1);
        clothes.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = EarLevelAnimations.Character());
        return root;
    }
}
