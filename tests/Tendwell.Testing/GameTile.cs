using Corvello;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests;

/// <summary>
/// The way into a game and out of a patient that every game's play-through shares: the real first scene, services
/// and ad network up to the hub, and the tool draw after a treated patient.
/// </summary>
internal static class GameTile
{
    /// <summary>An interstitial the child closes with its cross.</summary>
    public static void CloseAd(PlayDriver play)
    {
        if (play.Engine.Find("LocalAds/Card/Frame/Close") == null) return;
        play.Tap("LocalAds/Card/Frame/Close");
        play.Advance(0.3f);
    }

    /// <summary>A fresh data folder with the draw leading back to the game ("ns_game_multigame_scene" = 2), started up to the hub.</summary>
    public static (GameEngine Engine, PlayDriver Play) StartAtHub(string name, int seed, Action<GameEngine>? prepare = null)
    {
        var (engine, play) = Start(name, seed, prepare);
        play.RunUntilScene("MultiGame_10games", 50f);
        play.Advance(1f);
        while (engine.Find("Tutorial") != null) play.Tap("Tutorial");
        if (engine.Find("Canvas/DailyRewards")?.GetComponent<Animator>()?.GetBool("IsOpen") == true)
            play.Tap("Canvas/DailyRewards/CloseButton");
        play.Advance(0.5f);
        return (engine, play);
    }

    /// <summary>A fresh data folder with the draw leading back to the game, on the first scene: the start a play script is written for.</summary>
    /// <paramref name="asShipped"/> plays with the settings the game ships, as a road does.
    public static (GameEngine Engine, PlayDriver Play) Start(string name, int seed, Action<GameEngine>? prepare = null, bool asShipped = false)
    {
        var (host, engine) = GameStart.Engine(GameStart.DrawLeadsBack(name), seed);
        prepare?.Invoke(engine);
        ScriptedRun.InStep(engine, servedValues: asShipped);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        return (engine, new PlayDriver(engine, host));
    }

    /// <summary>From the success pop-up's next-patient button through the chest's draw, on to the next scene.</summary>
    /// <summary>A tile below the fold: the child scrolls the hub up until it shows, then taps it.</summary>
    public static void TapTile(GameEngine engine, PlayDriver play, int game)
    {
        var tile = "Game_" + game;
        for (var i = 0; i < 10 && play.ScreenPoint(play.Object(tile)).Y < 300; i++)
        {
            var handle = Enumerable.Range(0, 10).Select(n => "Game_" + n)
                .First(n => engine.Find(n) != null && play.ScreenPoint(play.Object(n)).Y is > 300 and < 900);
            var start = play.ScreenPoint(play.Object(handle));
            play.Drag(handle, start with { Y = start.Y + 250 }, 0.2f);
            play.Advance(1f);
        }
        play.Tap(tile);
    }

    public static void NextPatientThroughTheDraw(PlayDriver play)
    {
        var engine = play.Engine;
        play.Tap("NextPatientButton");
        play.Advance(0.5f);
        CloseAd(play);
        play.RunUntilScene("ToolDraw", 4f);
        play.RunUntil(() => RewardManager.Instance!.readyToDraw, 4f, "the chest's intro");
        play.Tap("Canvas/Chest");
        play.RunUntil(() => engine.Find("Canvas/CollectMenu") != null, 5f, "the collect menu");
        play.Tap("Canvas/CollectMenu/CollectButton");
        play.Advance(1.5f);
        if (engine.Find("Canvas/NewGamePopup") != null) play.Tap("Canvas/NewGamePopup/OkButton");
        play.Tap("Canvas/NextButton");
    }
}
