/*
 * Builds the controllers for the chest, the red toolbox and the coins of the draw scene. The chest
 * runs from intro to excited by itself; RewardManager then starts the opening and the collect
 * flight by the state names it declares. Events placed at the end of clips call AnimEndEvent
 * methods by name, which is how the flow goes on once a clip has played, so a changed clip length
 * needs its event time changed too.
 */
using Tendwell.Engine;
using Corvello;

namespace Tendwell.Game;

/// <summary>
/// The draw scene's authored clips. They carry its behaviour: the chest's intro ends in "OnReadyToDraw", the
/// opening ends in "EndAnim" (the collect menu) and the collect flight ends in "OnEnterRedbox".
/// </summary>
public static class ToolDrawAnimations
{
    /// <summary>
    /// The opening leaves "ToolHolder" at height 300 and scale 1.3, and the collect flight starts
    /// from those same values; change one and the tool jumps when it is collected.
    /// </summary>
    public static AnimatorController Chest(Sprite closed, Sprite open)
    {
        // The event sits on the last key, at 0.9 s, so it comes when the chest has settled at full
        // size.
        var intro = AnimationClip.Create("intro", 0.9f)
            .Sprite("", (0f, closed))
            .Active("ToolHolder", (0f, false))
            .Scale("", (0f, 0.2f), (0.5f, 1.12f), (0.7f, 0.95f), (0.9f, 1f))
            .RotationZ("", (0f, 0f))
            .Event(0.9f, nameof(AnimEndEvent.OnReadyToDraw))
            .Build();
        // Also started for a redraw, so it has to put back what the opening changed: the closed
        // picture, the hidden tool holder and the upright pose. The wobble ends at 0.4 s and the
        // chest rests for the remainder of each loop.
        var excited = AnimationClip.Create(RewardManager.EXCITED, 1.2f).Loop()
            .Sprite("", (0f, closed))
            .Active("ToolHolder", (0f, false))
            .Scale("", (0f, 1f), (0.3f, 1.06f), (0.6f, 1f), (1.2f, 1f))
            .RotationZ("", (0f, 0f), (0.1f, -5f), (0.2f, 5f), (0.3f, -3f), (0.4f, 0f), (1.2f, 0f))
            .Build();
        // Breathes by only 2 percent and, unlike the excited clip, leaves the tool holder as it
        // is.
        var idle = AnimationClip.Create(RewardManager.IDLE, 2f).Loop()
            .Sprite("", (0f, closed))
            .Scale("", (0f, 1f), (1f, 1.02f), (2f, 1f))
            .RotationZ("", (0f, 0f))
            .Build();
        // Shakes, pops open, and the drawn tool rises out of it.
        var clicked = AnimationClip.Create(RewardManager.CLICKED, 1.5f)
            .Sprite("", (0f, closed), (0.6f, open))
            .RotationZ("", (0f, 0f), (0.1f, -10f), (0.2f, 10f), (0.3f, -10f), (0.4f, 10f), (0.5f, -6f), (0.6f, 0f))
            .Scale("", (0f, 1f), (0.5f, 0.92f), (0.6f, 1.1f), (0.8f, 1f))
            .Active("ToolHolder", (0f, false), (0.6f, true))
            .PositionX("ToolHolder", (0f, 0f))
            .PositionY("ToolHolder", (0.6f, 40f), (1.2f, 300f))
            .Scale("ToolHolder", (0.6f, 0.3f), (1.2f, 1.4f), (1.5f, 1.3f))
            .Event(1.5f, nameof(AnimEndEvent.EndAnim))
            .Build();
        // The tool flies into the red toolbox beside the chest.
        var collect = AnimationClip.Create(RewardManager.CLICKED_COLLECT, 1f)
            .Sprite("", (0f, open))
            .RotationZ("", (0f, 0f))
            .PositionX("ToolHolder", (0f, 0f), (0.3f, 0f), (0.9f, -240f))
            .PositionY("ToolHolder", (0f, 300f), (0.3f, 340f), (0.9f, -270f))
            .Scale("ToolHolder", (0f, 1.3f), (0.3f, 1.6f), (0.9f, 0.2f))
            .Active("ToolHolder", (0f, true), (0.9f, false))
            .Event(1f, nameof(AnimEndEvent.OnEnterRedbox))
            .Build();
        // The only automatic change is from intro to excited, at the end of the intro. The opening
        // and collect states have no way out of their own, so the chest stays open until another
        // state is played.
        return AnimatorController.Create("Chest")
            .Layer("Base", l => l
                .State("intro", intro).State(RewardManager.EXCITED, excited).State(RewardManager.IDLE, idle)
                .State(RewardManager.CLICKED, clicked).State(RewardManager.CLICKED_COLLECT, collect)
                .DefaultState("intro")
                .Transition("intro", RewardManager.EXCITED, t => t.ExitTime(1f)))
            .Build();
    }

    public static AnimatorController Redbox()
    {
        // Hidden by a scale of zero while still active, so its animator can go on to play the
        // entrance.
        var hidden = AnimationClip.Create("Hidden", 0.1f).Active("", (0f, true)).Scale("", (0f, 0f)).Build();
        // Starts from the same zero scale, overshoots to 1.15 at 0.45 s and settles upright at
        // full size.
        var enter = AnimationClip.Create(RewardManager.ENTER_REDBOX, 0.7f)
            .Scale("", (0f, 0f), (0.2f, 0.6f), (0.45f, 1.15f), (0.6f, 0.95f), (0.7f, 1f))
            .RotationZ("", (0f, -20f), (0.45f, 6f), (0.7f, 0f))
            .Build();
        return AnimatorController.Create("Redbox")
            .Layer("Base", l => l.State("Hidden", hidden).State(RewardManager.ENTER_REDBOX, enter).DefaultState("Hidden"))
            .Build();
    }

    public static AnimatorController Coins()
    {
        // The three coins start at heights 0, -40 and 20, so they rise staggered while fading out.
        // As the clip loops, the event comes at the end of every pass until the object is switched
        // off.
        var rise = AnimationClip.Create("coins", 1.2f).Loop()
            .PositionY("Coin0", (0f, 0f), (1.2f, 260f)).Alpha("Coin0", (0f, 1f), (1.2f, 0f))
            .PositionY("Coin1", (0f, -40f), (1.2f, 220f)).Alpha("Coin1", (0f, 1f), (1.2f, 0f))
            .PositionY("Coin2", (0f, 20f), (1.2f, 300f)).Alpha("Coin2", (0f, 1f), (1.2f, 0f))
            .Event(1.2f, nameof(AnimEndEvent.OnCoinAnimEnd))
            .Build();
        return AnimatorController.Create("Coins").Layer("Base", l => l.State("coins", rise).DefaultState("coins")).Build();
    }
}
