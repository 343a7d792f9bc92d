/*
 * Builds the animator controllers that the bath scene and its pets attach to the shower, water,
 * plug, tools and soaping zones. Each method makes short clips, then a controller with one layer
 * and a default state. The plug, scrub, come-and-go and soap zone controllers change state through
 * triggers; the shower, water and bristles define none, so their states have to be played by name.
 * Clip paths are relative to the object that carries the Animator, with "" for that object itself,
 * and clip events name AnimEvents methods.
 */
using Tendwell.Engine;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;

namespace Animal;

/// <summary>The bath's clips: the shower and its water, the plug, the tools' scrubbing and their coming and going.</summary>
public static class BathAnimations
{
    /// <summary>
    /// Has to equal the name of the shower's child object, because the clips find the stream by
    /// this path.
    /// </summary>
    public const string Stream = "Stream";

    public static AnimatorController Shower(GameEngine engine)
    {
        Sprite off = S(engine, "Tools/shower.svg"), on = S(engine, "Tools/shower_on.svg");
        var idle = AnimationClip.Create("Idle", 0.1f).Sprite("", (0f, off)).Active(Stream, (0f, false)).Build();
        // Sprite, stream and sound all switch off at 2.5, a little before the clip's end at 2.6,
        // so the last keys and the event fall inside the clip.
        var fill = AnimationClip.Create("FillWater", 2.6f)
            .Sprite("", (0f, on), (2.5f, off)).Active(Stream, (0f, true), (2.5f, false))
            .Event(0f, nameof(AnimEvents.PlaySound), "Shower").Event(2.5f, nameof(AnimEvents.StopSound), "Shower").Build();
        // The water keeps running after the rinse until the button turns it off.
        var wash = AnimationClip.Create("WashBabyStart", 2.5f)
            .Sprite("", (0f, on)).Active(Stream, (0f, true))
            .Event(0f, nameof(AnimEvents.PlaySound), "Shower").Event(2.4f, nameof(AnimEvents.PetShowered)).Build();
        // Undoes what WashBabyStart leaves on: that clip has no key that hides the stream and no
        // event that stops the sound, so this state has to follow it.
        var stop = AnimationClip.Create("WashBabyEnd", 0.3f)
            .Sprite("", (0f, off)).Active(Stream, (0f, false))
            .Event(0f, nameof(AnimEvents.StopSound), "Shower").Build();
        return AnimatorController.Create("Shower")
            .Layer("Base", l => l.State("Idle", idle).State("FillWater", fill).State("WashBabyStart", wash).State("WashBabyEnd", stop)
                .DefaultState("Idle"))
            .Build();
    }

    public static AnimatorController Water(GameEngine engine)
    {
        Sprite low = S(engine, "Zones/bath_water_low.svg"), half = S(engine, "Zones/bath_water_half.svg"), full = S(engine, "Zones/bath_water_full.svg");
        // As the default state, Fill starts on its own when the inactive water object is switched
        // on; no trigger is needed.
        var fill = AnimationClip.Create("Fill", 1.8f).Sprite("", (0f, low), (0.8f, half), (1.6f, full)).Active("Swirl", (0f, false)).Build();
        // The swirl goes at 1.5 and the water object itself at 1.7. Switching off the object that
        // carries the Animator also halts the clip, so that key comes after the others.
        var empty = AnimationClip.Create("Empty", 1.8f)
            .Sprite("", (0f, full), (0.5f, half), (1f, low)).Active("Swirl", (0f, true), (1.5f, false)).Active("", (0f, true), (1.7f, false)).Build();
        return AnimatorController.Create("BathWater")
            .Layer("Base", l => l.State("Fill", fill).State("Empty", empty).DefaultState("Fill"))
            .Build();
    }

    public static AnimatorController Plug(GameEngine engine)
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Sprite("", (0f, S(engine, "Zones/plug.svg"))).PositionY("", (0f, 0f)).Build();
        // Pulled has no transition back to Idle, so the plug stays 45 units up once tPlug has
        // fired.
        var pulled = AnimationClip.Create("Pulled", 0.4f).Sprite("", (0f, S(engine, "Zones/plug_pulled.svg")))
            .PositionY("", (0f, 0f), (0.3f, 45f)).Event(0f, nameof(AnimEvents.PlaySound), "TubPlug").Build();
        return AnimatorController.Create("BathTubPlug")
            .Trigger("tPlug")
            .Layer("Base", l => l.State("Idle", idle).State("Pulled", pulled).DefaultState("Idle")
                .Transition("Idle", "Pulled", t => t.If("tPlug")))
            .Build();
    }

    /// <summary>"default" and the scrubbing wiggle that "tUpDownClean" starts, on the picture at <paramref name="path"/>.</summary>
    public static AnimatorController Scrub(GameEngine engine, string name, string path, string? restArt, string? workArt)
    {
        // Both clips stay unbuilt here so that a sprite track can still be added below; Build is
        // called only when the states are made.
        var rest = AnimationClip.Create("default", 0.1f).RotationZ(path, (0f, 0f));
        // The swing starts and ends at 0 degrees, so the return to "default" after one full pass
        // of 0.4 seconds shows no jump.
        var work = AnimationClip.Create("UpDownClean", 0.4f).RotationZ(path, (0f, 0f), (0.1f, -9f), (0.3f, 9f), (0.4f, 0f));
        // With null art the clip has no sprite track and leaves the picture alone. The towel
        // relies on this, as its drag handlers change the image; the soap passes art for both
        // states.
        if (restArt != null) rest.Sprite(path, (0f, S(engine, restArt)));
        if (workArt != null) work.Sprite(path, (0f, S(engine, workArt)));
        return AnimatorController.Create(name)
            .Trigger(BathTools.CleanTrigger)
            .Layer("Base", l => l.State("default", rest.Build()).State("UpDownClean", work.Build()).DefaultState("default")
                .Transition("default", "UpDownClean", t => t.If(BathTools.CleanTrigger))
                .Transition("UpDownClean", "default", t => t.ExitTime(1f)))
            .Build();
    }

    /// <summary>A tool that pops in ("Show") and shrinks away ("Remove"), its picture at <paramref name="picture"/>.</summary>
    public static AnimatorController ComeAndGo(string name, string picture)
    {
        var hidden = AnimationClip.Create("Hidden", 0.1f).Scale(picture, (0f, 0f)).Build();
        // Grows past full size to 1.1 at 0.3 seconds and settles at 1. The scale keys go to the
        // child picture, not to the tool's own object, which the drag scales when grabbed.
        var show = AnimationClip.Create("Show", 0.4f).Scale(picture, (0f, 0f), (0.3f, 1.1f), (0.4f, 1f)).Build();
        // The picture reaches scale 0 at 0.3 and the whole tool is switched off at 0.4, so it
        // vanishes only after it has shrunk. Remove can be entered from any state, so it also cuts
        // short an unfinished Show.
        var remove = AnimationClip.Create("Remove", 0.45f).Scale(picture, (0f, 1f), (0.3f, 0f)).Active("", (0f, true), (0.4f, false)).Build();
        return AnimatorController.Create(name)
            .Trigger("Show").Trigger("Remove")
            .Layer("Base", l => l.State("Hidden", hidden).State("Show", show).State("Remove", remove).DefaultState("Hidden")
                .Transition("Hidden", "Show", t => t.If("Show"))
                .FromAnyState("Remove", t => t.If("Remove")))
            .Build();
    }

    /// <summary>The brush's bristles: at rest ("New State") and working on the fur.</summary>
    public static AnimatorController Bristles(GameEngine engine)
    {
        var rest = AnimationClip.Create("New State", 0.1f).Sprite("", (0f, S(engine, "Tools/brush.svg"))).RotationZ("", (0f, 0f)).Build();
        // Loops until another state is played; the equal angles at 0 and 0.5 keep the repeat
        // smooth.
        var work = AnimationClip.Create("BrushIdleAnimation", 0.5f).Loop().Sprite("", (0f, S(engine, "Tools/brush_work.svg")))
            .RotationZ("", (0f, 0f), (0.25f, -10f), (0.5f, 0f)).Build();
        return AnimatorController.Create("Bristles")
            .Layer("Base", l => l.State("New State", rest).State("BrushIdleAnimation", work).DefaultState("New State"))
            .Build();
    }

    /// <summary>A soaping zone: shown until the rinse, then "tHide" shrinks it away with its mud and foam.</summary>
    public static AnimatorController SoapZone()
    {
        var shown = AnimationClip.Create("Shown", 0.1f).Scale("", (0f, 1f)).Build();
        // Scaling the zone takes its child marks along. The object goes inactive at 0.55, after
        // the scale has reached 0, and its collider stops counting with it.
        var hide = AnimationClip.Create("Hide", 0.6f).Scale("", (0f, 1f), (0.15f, 1.1f), (0.5f, 0f)).Active("", (0f, true), (0.55f, false)).Build();
        return AnimatorController.Create("SoapZone")
            .Trigger("tHide")
            .Layer("Base", l => l.State("Shown", shown).State("Hide", hide).DefaultState("Shown")
                .Transition("Shown", "Hide", t => t.If("tHide")))
            .Build();
    }
}
