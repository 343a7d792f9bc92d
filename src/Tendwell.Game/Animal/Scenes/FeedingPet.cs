using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;

namespace Animal;

/// <summary>The feeding game's pets: each pet with its mouth for the spoon ("MouthHolder") and the food about it.</summary>
public static class FeedingPet
{
    public static void Register(GameEngine engine)
    {
        PetTemplates.Register(engine);
        PetTemplates.RegisterEach(engine, FeedingMinigameScene.PetPath, Build);
    }

    private static SceneObject Build(GameEngine engine, int pet)
    {
        var root = PetTemplates.Build(engine, pet);
        root.GetComponent<Animator>()!.Controller = PetMoods.Feeding(engine, pet);
        var head = root.Find(PetTemplates.Head)!;
        // The grandparent of the mouth's collider is the pet, whose animator plays the eating.
        var mouth = SceneKit.Child(head, "MouthHolder", OnPet(300, 360) - head.Transform.LocalPosition);
        mouth.AddComponent<CircleCollider2D>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
        var smear = SceneKit.Child(root.Find(PetTemplates.Head + "/Head")!, "CleanWithTissue",
            OnPet(300, 375) - root.Find(PetTemplates.Head + "/Head")!.Transform.LocalPosition - head.Transform.LocalPosition);
        SceneKit.Sprite(smear, S(engine, "Marks/food_smear.svg"), 16).Color = new Color(1f, 1f, 1f, 0f);
        return root;
    }
}
