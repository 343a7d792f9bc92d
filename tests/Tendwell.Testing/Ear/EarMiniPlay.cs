using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays the ear tools whose spots are finished on a panel (hearing test, sewing) as a child would.</summary>
public static class EarMiniPlay
{
    public const string HearingBody = $"Canvas/{HearingTestPanel.Name}/AnimationHolder/Body";
    public const string SewingBody = $"Canvas/{NeedlePanel.Name}/AnimationHolder/Body";

    /// <summary>True when the tool opens one of the ear's mini-game panels and every spot of it was finished here.</summary>
    public static bool TryUse(PlayDriver play, LevelManager level, SceneObject tool)
    {
        if (tool.GetComponent<HoldItemOverItem>() is not { opensPanel: true, itemPanel: { } panel } hold) return false;
        if (panel.GetComponent<HearingTest>() is { } test) { UseHeadphones(play, hold, panel, test); return hold.CheckIfAllItemsAreFinished(); }
        if (panel.GetComponent<NeedleControls>() is { } sewing)
        {
            while (hold.itemsDone.Contains(false))
            {
                var spot = hold.itemsDone.IndexOf(false);
                Open(play, hold, panel);
                SewAll(play, sewing);
                play.RunUntil(() => hold.itemsDone[spot] && sewing.closeButton!.Interactable, 4f, "the wound is sewn");
                Close(play, panel);
            }
            return true;
        }
        return false;
    }

    public static void Open(PlayDriver play, HoldItemOverItem tool, SceneObject panel) => Dentist.PanelPlay.Open(play, tool, panel, 0.4f);

    public static void Close(PlayDriver play, SceneObject panel) => Dentist.PanelPlay.Close(play, panel, button: "AnimationHolder/Body/CloseButton");

    /// <summary>The instrument whose sound is playing, as the child hears it; -1 while none plays.</summary>
    public static int Heard(SceneObject panel)
    {
        var sounds = panel.Find("Sounds")!.Children;
        for (var i = 0; i < sounds.Count; i++) if (sounds[i].GetComponent<AudioSource>()!.IsPlaying) return i;
        return -1;
    }

    public static void WaitForSound(PlayDriver play, SceneObject panel) => play.RunUntil(() => Heard(panel) >= 0, 4f, "a test sound plays");

    public static void Pick(PlayDriver play, int instrument) => play.Tap($"{HearingBody}/Buttons/{HearingTestPanel.Buttons[instrument]}");

    public static void UseHeadphones(PlayDriver play, HoldItemOverItem tool, SceneObject panel, HearingTest test)
    {
        Open(play, tool, panel);
        WaitForSound(play, panel);
        Pick(play, Heard(panel));
        play.Advance(0.9f);
        Close(play, panel);
    }

    /// <summary>Presses on the needle and, finger down, slides it through each thread's first and then second collider.</summary>
    public static void SewAll(PlayDriver play, SewingGame game, bool lift = true)
    {
        var path = new List<SceneObject>();
        foreach (var t in game.threads) path.AddRange([t.Children[0], t.Children[2]]);
        Slide(play, game, path, lift);
    }

    /// <summary>Presses on the needle and, finger down, slides it over the given objects in order; <paramref name="stopWhen"/> freezes the play at once.</summary>
    public static void Slide(PlayDriver play, SewingGame game, IEnumerable<SceneObject> path, bool lift = true, Func<bool>? stopWhen = null)
    {
        Press(play, game.needle!);
        var from = play.ScreenPoint(game.needle!);
        foreach (var o in path)
        {
            var to = play.ScreenPoint(o);
            for (var f = 1; f <= 42; f++)
            {
                // The finger slides there, then waits for the needle to catch up.
                play.Host.PointerPosition = Vector2.Lerp(from, to, Math.Min(1f, f / 24f));
                play.Frame();
                if (stopWhen?.Invoke() == true) return;
            }
            from = to;
        }
        if (lift) Lift(play);
    }

    public static void Press(PlayDriver play, SceneObject needle)
    {
        play.Host.PointerPosition = play.ScreenPoint(needle);
        play.Frame();
        play.Host.PointerHeld = true;
        play.Frame();
        play.Frame();
    }

    public static void Lift(PlayDriver play)
    {
        play.Host.PointerHeld = false;
        play.Frame();
    }
}
