using Tendwell.Engine;

namespace Animal;

/// <summary>The check-up game's clips: the X-ray's glow and the thermometer's reading.</summary>
public static class CheckUpMinigameAnimations
{
    public const string Idle = "Idle", Work = "Work";

    /// <summary>The X-ray plate: at rest, and switched on while held (its lamp lit, its hum).</summary>
    public static AnimatorController Xray(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + Idle, AnimationClip.Create(name + Idle, 0.1f).Active("AnimationHolder/ItemHolder/Glow", (0f, false)).Build())
            .State(name + Work, AnimationClip.Create(name + Work, 0.8f).Loop().Active("AnimationHolder/ItemHolder/Glow", (0f, true))
                .Alpha("AnimationHolder/ItemHolder/Glow", (0f, 1f), (0.4f, 0.5f), (0.8f, 1f))
                .Event(0.05f, nameof(AnimEvents.PlaySound), "RendgenSound").Build())
            .DefaultState(name + Idle))
        .Build();

    /// <summary>
    /// The thermometer place: the ring waiting, then the chosen thermometer under the arm and its reading rising
    /// step by step to the end of the clip.
    /// </summary>
    public static AnimatorController ThermometerPlace(int steps)
    {
        const string holder = "ItemHolder", readout = "Readout", ring = "Ring";
        var active = AnimationClip.Create("ThermometerPlaceActive", 0.4f + steps * 0.3f)
            .Active(holder, (0f, true)).Active(readout, (0f, true)).Active(ring, (0f, false))
            .Scale(holder, (0f, 0.3f), (0.25f, 1.05f), (0.35f, 1f))
            .Event(0.1f, nameof(AnimEvents.PlaySound), "ThermometerSound");
        for (var i = 0; i < steps; i++) active.Event(0.4f + i * 0.3f, nameof(AnimEvents.AddValueToThemometer));
        return AnimatorController.Create("ThermometerPlace")
            .Layer("Base", l => l
                .State("ThermometerPlaceIdle", AnimationClip.Create("ThermometerPlaceIdle", 0.1f)
                    .Active(holder, (0f, false)).Active(readout, (0f, false)).Active(ring, (0f, true)).Build())
                .State("ThermometerPlaceActive", active.Build())
                .DefaultState("ThermometerPlaceIdle"))
            .Build();
    }
}
