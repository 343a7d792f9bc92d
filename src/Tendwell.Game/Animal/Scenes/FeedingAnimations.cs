using Tendwell.Engine;

namespace Animal;

/// <summary>The feeding game's clips: the dish filling, the pouring of milk and cereal, the napkin's wipe.</summary>
public static class FeedingAnimations
{
    /// <summary>
    /// The dish: "Default" leaves the food as the game sets it; the two pours switch their layers on. Only the dish
    /// picture's scale is keyed otherwise, so the game's own changes to the layers stay.
    /// </summary>
    public static AnimatorController Dish()
    {
        var rest = AnimationClip.Create("Default", 0.1f).Scale("Dish", (0f, 1f)).Build();
        var milk = AnimationClip.Create("MilkAppear", 0.6f)
            .Active("Dish/DishFood1", (0.2f, true)).Active("Dish/DishFood4", (0.3f, true))
            .Scale("Dish", (0f, 1f), (0.3f, 1.06f), (0.6f, 1f)).Build();
        var cereal = AnimationClip.Create("CerealAppear", 0.6f)
            .Active("Dish/DishFood1", (0f, true)).Active("Dish/DishFood4", (0f, true))
            .Active("Dish/DishFood2", (0.2f, true)).Active("Dish/DishFood3", (0.3f, true))
            .Scale("Dish", (0f, 1f), (0.3f, 1.06f), (0.6f, 1f)).Build();
        return AnimatorController.Create("DishHolder")
            .Layer("Base", l => l.State("Default", rest).State("MilkAppear", milk).State("CerealAppear", cereal).DefaultState("Default"))
            .Build();
    }

    /// <summary>A carton or box tipped over the dish: its pouring picture, the stream shown, the pouring sound started and stopped.</summary>
    public static AnimatorController Pour(string name, string state, Sprite rest, Sprite pouring, string stream, string startSound, string stopSound)
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Sprite("", (0f, rest)).Build();
        var pour = AnimationClip.Create(state, 1.1f)
            .Sprite("", (0f, pouring), (1.05f, rest)).Active(stream, (0.1f, true), (1f, false))
            .RotationZ("", (0f, 0f), (0.15f, 10f), (0.9f, 10f), (1.05f, 0f))
            .Event(0.1f, startSound).Event(1f, stopSound).Build();
        return AnimatorController.Create(name)
            .Layer("Base", l => l.State("Idle", idle).State(state, pour).DefaultState("Idle"))
            .Build();
    }

    /// <summary>The napkin wiping round the mouth ("TissueClean"), on the item; its picture is the child "Tissue".</summary>
    public static AnimatorController Wipe(Sprite rest, Sprite used)
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Sprite("Tissue", (0f, rest)).Build();
        var wipe = AnimationClip.Create("TissueClean", 1f)
            .Sprite("Tissue", (0f, rest), (0.5f, used))
            .PositionX("Tissue", (0f, 0f), (0.2f, -30f), (0.4f, 30f), (0.6f, -30f), (0.8f, 30f), (1f, 0f))
            .Event(0.95f, nameof(AnimEvents.AnimTissueCleanEnd)).Build();
        return AnimatorController.Create("Tissue")
            .Layer("Base", l => l.State("Idle", idle).State("TissueClean", wipe).DefaultState("Idle"))
            .Build();
    }
}
