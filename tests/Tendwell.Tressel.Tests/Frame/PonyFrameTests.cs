/*
 * Drives a headless game through simulated taps, key presses and frames to check how scenes change
 * and which sound each styling tool starts. At builds an engine, opens one scene and hands back
 * the engine, driver and host, so every test begins in a settled scene of its own. From there a
 * test acts through Menu, the driver or the host, then compares scene names or playing sources.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tressel;

namespace Tendwell.Game.Tests.PonyGame;

/// <summary>The pony frame: every scene change through the transition, back one screen, Space only while Next shows, each tool's own sound.</summary>
public class PonyFrameTests
{
    /// <summary>
    /// Errors are set to throw before the scene opens, so one logged while loading already fails
    /// the test. The scene is loaded directly, and the 1.5 seconds let it settle before the caller
    /// acts.
    /// </summary>
    private static (GameEngine Engine, PlayDriver Play, HeadlessHost Host) At(string scene)
    {
        var (host, engine) = GameStart.Engine((string?)null, 3);
        engine.Log.ThrowOnError = true;
        GameStart.InStep(engine);
        engine.Scenes.LoadImmediately(scene);
        var play = new PlayDriver(engine, host);
        play.Advance(1.5f);
        return (engine, play, host);
    }

    private static MenuManager Menu(GameEngine engine) => engine.Find("Canvas")!.GetComponent<MenuManager>()!;

    [Fact]
    public void Two_presses_under_the_closing_curtain_make_one_change_to_the_later_scene()
    {
        // The listener is added after At has loaded Photo, so the list holds only what the two
        // presses cause.
        var (engine, play, _) = At(TresselScenes.Photo);
        var loads = new List<string>();
        engine.Scenes.SceneLoaded += s => loads.Add(s.Name);

        Menu(engine).LoadSceneAndShowTransitionScreen(TresselScenes.ManeCare);
        play.Advance(0.5f);
        // Half a second after the first press, the second must replace the pending target:
        // ManeCare may not appear in the list, and Transition may appear only once.
        Menu(engine).LoadSceneAndShowTransitionScreen(TresselScenes.DressUp);
        play.Advance(3f);

        Assert.Equal([TresselScenes.Transition, TresselScenes.DressUp], loads);
    }

    [Theory]
    [InlineData(TresselScenes.Select, TresselScenes.Main)]
    [InlineData(TresselScenes.HorseCare, TresselScenes.Select)]
    [InlineData(TresselScenes.Photo, TresselScenes.Select)]
    public void Back_steps_one_screen_back(string from, string to)
    {
        var (engine, play, _) = At(from);
        play.Tap("Canvas/BackButton");
        play.RunUntilScene(to, 4f);
    }

    [Fact]
    public void Space_acts_as_Next_only_while_the_button_shows()
    {
        var (engine, play, host) = At(TresselScenes.HorseCare);
        host.PressSpace();
        // The wait gives a change wrongly started by Space time to show up as a different active
        // scene.
        play.Advance(2.5f);
        Assert.Equal(TresselScenes.HorseCare, engine.Scenes.ActiveName);

        engine.FindComponent<LevelHorseCareManager>()!.AllPhasesDone();
        host.PressSpace();
        play.RunUntilScene(TresselScenes.ManeCare, 4f);
    }

    public static TheoryData<string, string> Tools => new()
    {
        { "ItemSoap", "itemSoap" }, { "ItemShower", "itemShower" }, { "ItemShower2", "itemShower" }, { "ItemTowel", "itemTowel" },
        { "ItemDryer", "itemDryer" }, { "ItemSpray", "itemSpray" }, { "ItemRegenerator", "itemSpray" }, { "ItemScissors", "itemScissors" },
        { "ItemHairIron", "itemHairIron" }, { "ItemWicklerWaves", "changeClothes" }, { "ItemHairDye", "changeClothes" },
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void Each_tool_plays_its_own_sound(string tool, string source)
    {
        var (engine, play, _) = At(TresselScenes.Main);
        // A bare object carrying the tool's name is enough, because the name is all that differs
        // between rows when the effect picks its source.
        var effects = engine.Find("Canvas")!.AddChild(tool, ui: true).AddComponent<BasicEffects_Other>();
        // The board the hub switches on with the entry scene (here the scene is opened directly).
        var board = engine.FindIncludingInactive(TresselSoundList.ObjectName)!.GetComponent<Tressel.SoundManager>()!;
        board.SceneObject.SetActive(true);
        play.Frame();
        var sources = board.SceneObject.Descendants().Select(o => o.GetComponent<AudioSource>()).OfType<AudioSource>().ToList();

        effects.PlaySound();
        // Background music is left out because it may be playing anyway; the remaining list must
        // hold exactly one name, so an extra sound fails too.
        var playing = sources.Where(s => s.IsPlaying && s.SceneObject.Name != nameof(Tressel.SoundManager.gameplayMusic)).Select(s => s.SceneObject.Name);

        Assert.Equal([source], playing);
    }
}
