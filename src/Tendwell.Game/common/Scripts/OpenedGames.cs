using Tendwell.Engine;
using TolvaneSDK;

/// <summary>The record of games opened at least once ("opened_games", comma entries) behind the first-opening event.</summary>
public static class OpenedGames
{
    public const string Key = "opened_games";

    /// <summary>Sends the first-opening event and records the scene, unless it is recorded already; true when it was new.</summary>
    public static bool checkNewGameOpen(GameEngine engine, string sceneName)
    {
        var opened = engine.Prefs.GetString(Key, "");
        // Whole entries: "Ear_MainScene" must not count as opened because "Ear_MainScene2" was.
        if (opened.Split(',').Any(e => e.Trim() == sceneName)) return false;
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_GAME_OPEN_NEW_GAME);
        engine.Prefs.SetString(Key, opened + "," + sceneName);
        engine.Prefs.Save();
        return true;
    }
}
