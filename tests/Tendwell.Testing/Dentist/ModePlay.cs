/*
 * Tries one tray tool and reports whether it was of the kind handled here, so a caller can go on
 * to another player on false. For a match it repeats a cycle of drop, panel work and close until
 * no spot is left open. Each wait must end before the next gesture, since the sub-tools are used
 * on the open panel.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Plays the travelling camera: dropped on its spot it glides there, films, and its panel's two sub-tools clean the tooth.</summary>
public static class ModePlay
{
    public static bool TryUse(PlayDriver play, TreatmentLevel level, SceneObject tool)
    {
        if (tool.GetComponent<TreatmentTool>() is not { goesToAppropriatePositionAndAnimate: true, itemPopup: { } panel } hold) return false;
        while (hold.itemsDone.Contains(false))
        {
            // The two lists share indices: with itemsDone at true, false the index is 1, so
            // targetItems[1] is next.
            var spot = hold.targetItems[hold.itemsDone.IndexOf(false)];
            play.Drag(DentistLevelWorld.ToolPath(tool), DentistLevelWorld.SpotPath(spot), 0.1f);
            play.RunUntil(() => panel.ActiveInHierarchy, 4f, "the camera's panel opens");
            play.Advance(1.3f);
            foreach (var sub in panel.Find("SubTools")!.Children.ToArray())
            {
                var h = sub.GetComponent<TreatmentTool>()!;
                if (h.CheckIfAllItemsAreFinished()) continue;
                var path = LauncherPlay.PathOf(sub);
                var spotPath = LauncherPlay.PathOf(h.targetItems[0]);
                // The gesture outlasts progressTime: at 2 s, a rub takes 2.6 s and a drag 2.5 s.
                if (h.rub) play.Rub(path, spotPath, h.progressTime + 0.6f);
                else play.Drag(path, spotPath, h.progressTime + 0.5f);
                play.Advance(0.5f);
            }
            play.Tap($"Canvas/{panel.Name}/CloseButton");
            play.RunUntil(() => !panel.ActiveInHierarchy, 2f, "the camera's panel closes");
            play.Advance(0.3f);
        }
        return true;
    }
}
