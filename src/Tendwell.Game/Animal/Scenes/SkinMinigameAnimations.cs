using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>The skin game's clips: swatter, mosquito wings, fleas, the tools' slides, the hint hand and the clock.</summary>
public static class SkinMinigameAnimations
{
    /// <summary>The swatter's head: a quick smack whose end hits, and its leaving once the mosquitoes are done.</summary>
    public static AnimatorController Swatter(Sprite rest, Sprite smack) => AnimatorController.Create("Swatter")
        .Layer("Base", l => l
            .State("Idle", AnimationClip.Create("Idle", 0.1f).Sprite("Picture", (0f, rest)).RotationZ("Picture", (0f, 0f)).Build())
            // The head lands as the swatter's jump (0.25 s) ends; the hit is tested then.
            .State("Smack", AnimationClip.Create("Smack", 0.45f)
                .Sprite("Picture", (0f, rest), (0.24f, smack), (0.45f, rest))
                .RotationZ("Picture", (0f, -20f), (0.26f, 15f), (0.45f, 0f))
                .Event(0.27f, "AnimSmackEnd").Build())
            .State("completed", AnimationClip.Create("completed", 0.5f)
                .Scale("", (0f, 1f), (0.5f, 0.3f)).Alpha("Picture", (0f, 1f), (0.5f, 0f)).Build())
            .DefaultState("Idle")
            .Transition("Smack", "Idle", t => t.ExitTime(1f)))
        .Build();

    /// <summary>A mosquito's two wing frames.</summary>
    public static AnimatorController MosquitoWings(Sprite up, Sprite down) => AnimatorController.Create("Mosquito")
        .Layer("Base", l => l
            .State("Fly", AnimationClip.Create("Fly", 0.12f).Loop().Sprite("", (0f, up), (0.06f, down)).Build())
            .DefaultState("Fly"))
        .Build();

    /// <summary>A flea: four idle hops of its own rhythm, and its jump away.</summary>
    public static AnimatorController Flea(Sprite sit, Sprite jump)
    {
        AnimationClip Idle(string name, float period, float height) => AnimationClip.Create(name, period).Loop()
            .Sprite("", (0f, sit), (period * 0.5f, jump), (period * 0.7f, sit))
            .PositionY("", (0f, 0f), (period * 0.5f, height), (period * 0.7f, 0f)).Build();
        return AnimatorController.Create("Flea")
            .Layer("Base", l => l
                .State("Still", AnimationClip.Create("Still", 0.1f).Sprite("", (0f, sit)).Build())
                .State("BugIdleAnimation", Idle("BugIdleAnimation", 0.9f, 22f))
                .State("BugIdle2Animation", Idle("BugIdle2Animation", 1.1f, 30f))
                .State("BugIdle3Animation", Idle("BugIdle3Animation", 0.8f, 18f))
                .State("BugIdle4Animation", Idle("BugIdle4Animation", 1.3f, 26f))
                .State("BugDepartureAnimation", AnimationClip.Create("BugDepartureAnimation", 0.6f)
                    .Sprite("", (0f, jump)).PositionY("", (0f, 0f), (0.6f, 700f)).PositionX("", (0f, 0f), (0.6f, 240f))
                    .Alpha("", (0f, 1f), (0.45f, 1f), (0.6f, 0f)).Build())
                .DefaultState("Still"))
            .Build();
    }

    // A slide ends in a state that holds the tool where the slide left it: a long frame can pass a slide's end
    // without sampling its last key, and the held state puts the tool exactly in place.
    private static AnimationClip Hold(string name, float y) => AnimationClip.Create(name, 0.1f).PositionY("", (0f, y)).Build();

    private static AnimationClip Slide(string name, float fromY, float toY) =>
        AnimationClip.Create(name, SlideSeconds).PositionY("", (0f, fromY), (SlideSeconds, toY)).Build();

    public const float SlideSeconds = 0.4f;

    /// <summary>A treatment tool that slides in from below the screen with "Show" and out with "Remove".</summary>
    public static AnimatorController SlidingTool(string name, float restY, float hiddenY) => AnimatorController.Create(name)
        .Trigger("Show").Trigger("Remove")
        .Layer("Base", l => l
            .State("Hidden", Hold("Hidden", hiddenY))
            // Once in, the tool's home is where it stands, and the resting state leaves it to the finger.
            .State("Show", AnimationClip.Create("Show", SlideSeconds + 0.1f)
                .PositionY("", (0f, hiddenY), (SlideSeconds, restY), (SlideSeconds + 0.1f, restY))
                .Event(SlideSeconds + 0.1f, nameof(ToolDrag.ItemDragAwake)).Build())
            .State("Shown", AnimationClip.Create("Shown", 0.1f).Build())
            .State("Remove", Slide("Remove", restY, hiddenY))
            .State("Removed", Hold("Removed", hiddenY))
            .DefaultState("Hidden")
            .FromAnyState("Show", t => t.If("Show"))
            .FromAnyState("Remove", t => t.If("Remove"))
            .Transition("Show", "Shown", t => t.ExitTime(1f))
            .Transition("Remove", "Removed", t => t.ExitTime(1f)))
        .Build();

    /// <summary>
    /// The flea powder's slides: once in, its animation switches itself off (the powder's own
    /// <c>DisableAnimator</c>), so that the finger can drag it; "Remove" switches it on again first.
    /// </summary>
    public static AnimatorController Powder(float restY, float hiddenY) => AnimatorController.Create("FleaPowder")
        .Trigger("Show").Trigger("Remove")
        .Layer("Base", l => l
            .State("Hidden", Hold("Hidden", hiddenY))
            .State("Show", AnimationClip.Create("Show", SlideSeconds + 0.1f)
                .PositionY("", (0f, hiddenY), (SlideSeconds, restY), (SlideSeconds + 0.1f, restY))
                .Event(SlideSeconds + 0.1f, nameof(FleaPowder.DisableAnimator)).Build())
            .State("Remove", Slide("Remove", restY, hiddenY))
            .State("Removed", Hold("Removed", hiddenY))
            .DefaultState("Hidden")
            .FromAnyState("Show", t => t.If("Show"))
            .FromAnyState("Remove", t => t.If("Remove"))
            .Transition("Remove", "Removed", t => t.ExitTime(1f)))
        .Build();

    /// <summary>The cream tube comes up with "show" and goes with "hide", by state name.</summary>
    public static AnimatorController CreamTube(float restY, float hiddenY) => AnimatorController.Create("Krema")
        .Layer("Base", l => l
            .State("hidden", Hold("hidden", hiddenY))
            .State("show", Slide("show", hiddenY, restY))
            .State("up", Hold("up", restY))
            .State("hide", Slide("hide", restY, hiddenY))
            .State("gone", Hold("gone", hiddenY))
            .DefaultState("hidden")
            .Transition("show", "up", t => t.ExitTime(1f))
            .Transition("hide", "gone", t => t.ExitTime(1f)))
        .Build();

    /// <summary>The hint hand: a tap on the mosquitoes, and a rub over the creamed sores.</summary>
    public static AnimatorController HintHand(Sprite hand, Sprite tap) => AnimatorController.Create("Tutorial")
        .Layer("Base", l => l
            .State("None", AnimationClip.Create("None", 0.1f).Build())
            .State("pointerTap", AnimationClip.Create("pointerTap", 1f).Loop()
                .Sprite("Hand", (0f, hand), (0.5f, tap), (0.7f, hand))
                .Position("Hand", (0f, new Vector3(40, 300, 0)), (0.5f, new Vector3(0, 260, 0)), (1f, new Vector3(40, 300, 0))).Build())
            .State("Tut1MG1", AnimationClip.Create("Tut1MG1", 1.6f).Loop()
                .Sprite("Hand", (0f, hand))
                .Position("Hand", (0f, new Vector3(-120, -40, 0)), (0.8f, new Vector3(120, 40, 0)), (1.6f, new Vector3(-120, -40, 0))).Build())
            .DefaultState("None"))
        .Build();

    /// <summary>The plaster clock's hand goes once round in the wait.</summary>
    public static AnimatorController Clock() => AnimatorController.Create("SmallClock")
        .Layer("Base", l => l
            .State("Still", AnimationClip.Create("Still", 0.1f).RotationZ("Hand", (0f, 0f)).Build())
            .State("SmallClockActive", AnimationClip.Create("SmallClockActive", 3f).RotationZ("Hand", (0f, 0f), (3f, -360f)).Build())
            .DefaultState("Still"))
        .Build();

    /// <summary>The enlarged cut closes a little with every stitch; each state shows its own picture.</summary>
    public static AnimatorController SewingWound(Sprite[] pictures) => AnimatorController.Create("SewingWound")
        .Layer("Base", l => l
            .State("Empty", AnimationClip.Create("Empty", 0.1f).Sprite("", (0f, pictures[0])).Build())
            .State("FirstStich", AnimationClip.Create("FirstStich", 0.3f).Sprite("", (0f, pictures[1])).Scale("", (0f, 1f), (0.15f, 1.05f), (0.3f, 1f)).Build())
            .State("SecondStich", AnimationClip.Create("SecondStich", 0.3f).Sprite("", (0f, pictures[2])).Scale("", (0f, 1f), (0.15f, 1.05f), (0.3f, 1f)).Build())
            .State("ThirdStich", AnimationClip.Create("ThirdStich", 0.3f).Sprite("", (0f, pictures[3])).Scale("", (0f, 1f), (0.15f, 1.05f), (0.3f, 1f)).Build())
            .DefaultState("Empty"))
        .Build();
}
