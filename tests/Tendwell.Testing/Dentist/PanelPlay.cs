using System.Numerics;
using Tendwell.Game.PanelGames;
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Plays the tray tools whose spots are finished on a panel (bacteria light, filling tool) as a child would.</summary>
public static class PanelPlay
{
    public static bool TryUse(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is not { opensPanel: true, itemPanel: { } panel } hold) return false;
        if (panel.GetComponent<GermHunt>() is { } bacteria) { UseBacteriaLight(play, hold, panel, bacteria); return true; }
        if (panel.GetComponentInChildren<StarTracing>(includeInactive: true) is { } filling) { UseFillingTool(play, hold, panel, filling); return true; }
        return false;
    }

    /// <summary>Drops the tool on its next open spot, in any tray game, and waits for its panel to open and settle.</summary>
    public static void Open(PlayDriver play, TreatmentTool tool, SceneObject panel, float settle = 1.3f)
    {
        var spot = tool.targetItems[tool.itemsDone.IndexOf(false)];
        play.Drag(LauncherPlay.PathOf(tool.SceneObject), LauncherPlay.PathOf(spot), 0.1f);
        play.RunUntil(() => panel.ActiveInHierarchy, 2f, $"{panel.Name} opens");
        play.Advance(settle);
    }

    /// <summary>Taps the panel's close button (at <paramref name="button"/> under the panel) and waits for it to close.</summary>
    public static void Close(PlayDriver play, SceneObject panel, float settle = 0.3f, string button = "CloseButton")
    {
        play.Tap($"{LauncherPlay.PathOf(panel)}/{button}");
        play.RunUntil(() => !panel.ActiveInHierarchy, 2f, $"{panel.Name} closes");
        play.Advance(settle);
    }

    public static void UseBacteriaLight(PlayDriver play, TreatmentTool tool, SceneObject panel, GermHunt game)
    {
        Open(play, tool, panel);
        var light = $"Canvas/{panel.Name}/{MouthBacteriaPanel.LightBoardName}/Darkness/{Bacteria.LightName}";
        foreach (var b in panel.Find("Bacterias")!.Children.ToArray())
        {
            var path = $"Canvas/{panel.Name}/Bacterias/{b.Name}";
            play.Drag(light, path, 0.2f);
            play.Tap(path);
            play.Advance(0.2f);
        }
        play.RunUntil(() => game.Completed, 2f, "every bacterium squashed");
        play.RunUntil(() => !panel.ActiveInHierarchy, 3f, $"{panel.Name} closes by itself");
        play.Advance(0.3f);
    }

    public static void UseFillingTool(PlayDriver play, TreatmentTool tool, SceneObject panel, StarTracing game)
    {
        while (tool.itemsDone.Contains(false))
        {
            var spot = tool.itemsDone.IndexOf(false);
            Open(play, tool, panel);
            Trace(play, Enumerable.Range(1, 6).Select(n => panel.Find("Star" + n)!).ToArray());
            play.RunUntil(() => tool.itemsDone[spot] && game.closeFillingWindowButton!.Interactable, 4f, "the tooth is filled");
            Close(play, panel);
        }
    }

    /// <summary>Presses on the first object and slides through the others with the finger down, then lifts.</summary>
    public static void Trace(PlayDriver play, SceneObject[] through)
    {
        var points = through.Select(play.ScreenPoint).ToArray();
        play.Host.PointerPosition = points[0];
        play.Frame();
        play.Host.PointerHeld = true;
        play.Advance(0.1f);
        for (var i = 1; i < points.Length; i++)
            for (var f = 1; f <= 20; f++) { play.Host.PointerPosition = Vector2.Lerp(points[i - 1], points[i], f / 20f); play.Frame(); }
        play.Advance(0.1f);
        play.Host.PointerHeld = false;
        play.Frame();
    }
}
