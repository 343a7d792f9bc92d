using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The lamp switch's two states, "On" (the switch's step done) and "Off" (undone): the light shows or goes, the
/// other way round where the step is putting the light out.
/// </summary>
public static class LampAnimations
{
    public static AnimatorController Controller(bool lightOn, bool onLights = true) => AnimatorController.Create("Lamp")
        .Layer("Base", l => l
            .State("Start", AnimationClip.Create("Start", 0.1f).Active("Light", (0f, lightOn)).Build())
            .State("On", AnimationClip.Create("On", 0.1f).Active("Light", (0f, onLights)).Build())
            .State("Off", AnimationClip.Create("Off", 0.1f).Active("Light", (0f, !onLights)).Build())
            .DefaultState("Start"))
        .Build();
}
