using Tendwell.Engine;

namespace Common;

/// <summary>The hub's six-day reward panel (being built; this is its outline).</summary>
public sealed class DailyRewards : Component
{
    /// <summary>Whether a reward is due by date.</summary>
    public bool TestDailyRewards() => false;

    /// <summary>Opens the panel and marks the days.</summary>
    public void ShowDailyReward() { }

    /// <summary>The hub's forced showing: offers the next day now, kept in memory until it is collected.</summary>
    public void ForceNextDay() { }
}
