/*
 * Builds the hub's animator controllers in code, one method for each kind of object. The clips
 * reach children by path, such as "LockImage/Lock", "Card" or "Hand", so those names must match
 * the objects that HubTile, HubPopUps and HubTutorial create. Only the pop-up has transitions,
 * driven by its "IsOpen" flag; the other controllers rest in their default state until a state is
 * started by name.
 */
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The hub's authored animations: tiles, pop-ups, the loading curtain and the tutorial hand.</summary>
public static class HubAnimations
{
    public static AnimatorController Tile()
    {
        // Sets scale and rotation back to neutral, which undoes a pose left by the other clips.
        var idle = AnimationClip.Create("Idle", 0.1f).Scale("", (0f, 1f)).RotationZ("", (0f, 0f)).Build();
        var selected = AnimationClip.Create("CharacterSelected", 0.5f)
            .Scale("", (0f, 1f), (0.15f, 1.12f), (0.3f, 0.95f), (0.5f, 1.05f)).Build();
        var locked = AnimationClip.Create("CharacterLocked", 0.5f)
            .RotationZ("", (0f, 0f), (0.1f, -6f), (0.2f, 6f), (0.3f, -4f), (0.4f, 3f), (0.5f, 0f))
            .RotationZ("LockImage/Lock", (0f, 0f), (0.1f, 14f), (0.2f, -14f), (0.35f, 8f), (0.5f, 0f)).Build();
        // The lock swells to 1.4 and shrinks to nothing at 0.7 s; at that same moment the play
        // badge appears and the tile peaks at 1.15, so the three keys must move together.
        var unlocked = AnimationClip.Create("CharacterUnlocked", 1f)
            .Active("LockImage", (0f, true))
            .Scale("LockImage/Lock", (0f, 1f), (0.25f, 1.4f), (0.7f, 0f))
            .Scale("", (0f, 1f), (0.5f, 1f), (0.7f, 1.15f), (1f, 1f))
            .Active("UnlockImage", (0f, false), (0.7f, true)).Build();
        return AnimatorController.Create("HubTile")
            .Layer("Base", l => l.State("Idle", idle).State("CharacterSelected", selected).State("CharacterLocked", locked)
                .State("CharacterUnlocked", unlocked).DefaultState("Idle"))
            .Build();
    }

    /// <summary>A pop-up: its card springs in while "IsOpen" is set and shrinks away when it is cleared.</summary>
    public static AnimatorController PopUp()
    {
        // Ends with the card at 0.3 and the veil clear, just where "Open" begins, so the change
        // between them has no jump.
        var closed = AnimationClip.Create("Closed", 0.2f).Scale("Card", (0f, 1f), (0.2f, 0.3f)).Alpha("Veil", (0f, 1f), (0.2f, 0f)).Build();
        var open = AnimationClip.Create("Open", 0.3f).Scale("Card", (0f, 0.3f), (0.2f, 1.08f), (0.3f, 1f)).Alpha("Veil", (0f, 0f), (0.2f, 1f)).Build();
        return AnimatorController.Create("HubPopUp").Bool("IsOpen")
            .Layer("Base", l => l.State("Closed", closed).State("Open", open).DefaultState("Closed")
                .Transition("Closed", "Open", t => t.If("IsOpen"))
                .Transition("Open", "Closed", t => t.IfNot("IsOpen")))
            .Build();
    }

    public static AnimatorController Loading()
    {
        var idle = AnimationClip.Create("LoadingIdle", 0.1f).Alpha("", (0f, 0f)).Build();
        // Opaque after half a second, then held to 2 s, which keeps the screen covered for the
        // rest of the clip.
        var arriving = AnimationClip.Create("LoadingArriving", 2f)
            .Alpha("", (0f, 0f), (0.5f, 1f), (2f, 1f)).Build();
        return AnimatorController.Create("HubLoading")
            .Layer("Base", l => l.State("LoadingIdle", idle).State("LoadingArriving", arriving).DefaultState("LoadingIdle"))
            .Build();
    }

    /// <summary>Six steps: the hand taps a spot again and again; the spots are canvas positions.</summary>
    public static AnimatorController Tutorial(IReadOnlyList<System.Numerics.Vector2> spots)
    {
        return AnimatorController.Create("HubTutorial").Layer("Base", l =>
        {
            l.State("TutorialIdle", AnimationClip.Create("TutorialIdle", 0.1f).Build()).DefaultState("TutorialIdle");
            // The state name is STEP1 without its last character plus the step number, so STEP1
            // has to end in a single digit: spot 0 gives step 1, spot 5 gives step 6.
            for (var i = 0; i < spots.Count; i++)
            {
                // Moves the hand picture right of and below the spot it points at. The spot (-168,
                // 246) gives (-138, 170), and the tap then swings the height between 140 and 170.
                var (x, y) = (spots[i].X + 30, spots[i].Y - 76);
                l.State(TutorialManager.STEP1[..^1] + (i + 1), AnimationClip.Create("Step" + (i + 1), 1.2f).Loop()
                    .PositionX("Hand", (0f, x)).PositionY("Hand", (0f, y - 30), (0.4f, y), (0.6f, y), (1.2f, y - 30))
                    .Scale("Hand", (0f, 1f), (0.45f, 0.9f), (0.6f, 1f)).Build());
            }
        }).Build();
    }
}
