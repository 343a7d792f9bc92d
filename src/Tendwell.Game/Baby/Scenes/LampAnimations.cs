using Tendwell.Engine;

namespace Baby;

/// <summary>The lamp's two states, "On" and "Off": its light shows or goes.</summary>
public static class LampAnimations
{
    public static AnimatorController Controller(bool lightOn) => AnimatorController.Create("Lamp")
        .Layer("Base", l => l
            .State("Start", AnimationClip.Create("Start", 0.1f).Active("Light", (0f, lightOn)).Build())
            .State("On", AnimationClip.Create("On", 0.1f).Active("Light", (0f, true)).Build())
            .State("Off", AnimationClip.Create("Off", 0.1f).Active("Light", (0f, false)).Build())
            .DefaultState("Start"))
        .Build();
}
