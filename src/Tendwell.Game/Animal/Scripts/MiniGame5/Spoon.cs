using Tendwell.Engine;

namespace Animal;

/// <summary>The spoon: takes one spoonful from the dish and gives it to the pet's mouth.</summary>
public sealed class Spoon : Component
{
    public static bool hasFood;
    public static bool feedPet;

    /// <summary>Both flags as a fresh feeding scene needs them: no food on the spoon and no feeding yet.</summary>
    public static void ResetFlags()
    {
        hasFood = false;
        feedPet = false;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        Log.Info("Spoon touches " + other.SceneObject.Name);
        var touched = other.SceneObject;
        if (touched.Name == "DishHolder")
        {
            if (hasFood || !feedPet) return;
            hasFood = true;
            SceneObject.Find("Spoon/FoodSpoon")?.SetActive(true);
            if (touched.Find("Dish/DishFood5")?.RectTransform is { } food)
                food.AnchoredPosition -= new System.Numerics.Vector2(0f, 5f);
        }
        else if (touched.Name == "MouthHolder" && hasFood)
        {
            touched.Parent?.Parent?.GetComponent<Animator>()?.Play("BabyEatAnimation", 0, 0f);
            hasFood = false;
            SceneObject.Find("Spoon/FoodSpoon")?.SetActive(false);
            MiniGame5Manager.Instance?.Feeded();
            BathTools.PlayUnlessPlaying("PetEat");
        }
    }
}
