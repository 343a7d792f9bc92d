using Tendwell.Engine;

namespace Common;

/// <summary>Builds the daily reward panel on a canvas (being built; this is its outline).</summary>
public static class DailyRewardsPanel
{
    /// <summary>Adds the panel object "DailyRewards" (active, its pop-up hidden until a reward is due) and returns it.</summary>
    public static SceneObject Build(SceneObject canvas, GameEngine engine)
    {
        var panel = canvas.AddChild("DailyRewards", ui: true);
        panel.AddComponent<DailyRewards>();
        return panel;
    }
}
