using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The paw game's pets: the pet's big front paw ("Paw", its close-up picture) and the whole pet, small, looking on
/// from the top corner. The root stands at the paw picture's centre.
/// </summary>
public static class PawPetTemplates
{
    /// <summary>Where the small pet stands and how large it is, in the paw picture's units from the root.</summary>
    public static readonly Vector2 PetFeet = new(-305f, 255f);
    public const float PetScale = 0.33f;

    public static string Path(int pet) => "Animal/Pets/Paw/" + PetTemplates.Words[pet];

    public static void Register(GameEngine engine) => PetTemplates.RegisterEach(engine, Path, Build);

    public static SceneObject Build(GameEngine engine, int pet)
    {
        var root = new SceneObject(PetTemplates.Words[pet]);
        var paw = SceneKit.Child(root, "Paw", Vector3.Zero);
        SceneKit.Sprite(paw, engine.Resources.LoadSprite(AnimalArt.PetPart(pet, "paw_closeup")), 10);
        var whole = PetTemplates.Build(engine, pet, PetScale, order: 20);
        whole.Name = "Pet";
        whole.Transform.LocalPosition = new Vector3(PetFeet / 100f, 0f);
        root.Add(whole);
        return root;
    }
}
