/*
 * Checks that three stored counters, already at int.MaxValue, stay there when the call that raises
 * them runs, instead of wrapping round to a negative number; the key decides which call is made.
 */
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class CounterTests
{
    [Theory]
    [InlineData("sessionCount")]
    [InlineData("gameCount")]
    [InlineData(SubGameManager.AppStartedNumberKey)]
    public void A_counter_at_its_maximum_stays_there(string key)
    {
        var world = new ServicesWorld();
        world.Prefs.SetInt(key, int.MaxValue);
        switch (key)
        {
            case "sessionCount": world.Stats.AddSession(); break;
            case "gameCount": world.Stats.LogSelectLevel("Ear", 1); break;
            default: world.Stats.SceneObject.AddComponent<SubGameManager>().SetAppStartedNumber(); break;
        }
        Assert.Equal(int.MaxValue, world.Prefs.GetInt(key));
    }
}
