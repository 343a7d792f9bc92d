using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>The sewing panels' animator controllers, with the state names the sewing game plays.</summary>
public static class SewingAnimations
{
    /// <summary>A thread whose "Sewn" stitch shows with "Stiched".</summary>
    public static AnimatorController Thread() => AnimatorController.Create("Thread")
        .Layer("Base", l => l
            .State("Empty", AnimationClip.Create("Empty", 0.1f).Enabled("Sewn", "Image", (0f, false)).Scale("Sewn", (0f, 1f)).Build())
            .State("Stiched", AnimationClip.Create("Stiched", 0.4f).Enabled("Sewn", "Image", (0f, true))
                .Scale("Sewn", (0f, 0.4f), (0.25f, 1.15f), (0.4f, 1f)).Build())
            .DefaultState("Empty"))
        .Build();
}
