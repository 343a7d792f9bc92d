using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>The tray's animator controllers every tray game shares; state names are the ones the level's components play.</summary>
public static class TrayAnimations
{
    /// <summary>A tool: its rest state is its object's name + "Idle"; it wiggles while it works and blinks when it is needed first.</summary>
    public static AnimatorController Tool(string name) => AnimatorController.Create(name)
        .Layer("Base", l => l
            .State(name + "Idle", AnimationClip.Create(name + "Idle", 0.1f).RotationZ("", (0f, 0f)).Alpha("", (0f, 1f)).Build())
            .State(name + "Work", AnimationClip.Create(name + "Work", 0.3f).Loop()
                .RotationZ("", (0f, 0f), (0.075f, -9f), (0.225f, 9f), (0.3f, 0f)).Build())
            .State("ItemBlinking", AnimationClip.Create("ItemBlinking", 0.6f)
                .Alpha("", (0f, 1f), (0.15f, 0.3f), (0.3f, 1f), (0.45f, 0.3f), (0.6f, 1f)).Build())
            .State("JustDragIsTrueAnimation", AnimationClip.Create("JustDragIsTrueAnimation", 0.5f)
                .RotationZ("", (0f, 0f), (0.25f, -20f), (0.5f, 0f)).Build())
            .DefaultState(name + "Idle"))
        .Build();

    /// <summary>The small clock pops in and ticks while a timed use finishes.</summary>
    public static AnimatorController SmallClock() => AnimatorController.Create("SmallClock")
        .Layer("Base", l => l
            .State("SmallClockActive", AnimationClip.Create("SmallClockActive", 3.9f)
                .Scale("", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f), (3.5f, 1f), (3.9f, 0f))
                .RotationZ("", (0f, 0f), (0.5f, -8f), (1f, 8f), (1.5f, -8f), (2f, 8f), (2.5f, -8f), (3f, 8f), (3.5f, 0f)).Build())
            .DefaultState("SmallClockActive"))
        .Build();

    /// <summary>The done mark pops in and stays.</summary>
    public static AnimatorController DoneMark() => AnimatorController.Create("DoneMark")
        .Layer("Base", l => l
            .State("ItemNotDone", AnimationClip.Create("ItemNotDone", 0.1f).Scale("", (0f, 0f)).Build())
            .State("ItemDoneAnimation", AnimationClip.Create("ItemDoneAnimation", 0.5f).Scale("", (0f, 0f), (0.3f, 1.3f), (0.5f, 1f)).Build())
            .DefaultState("ItemNotDone"))
        .Build();

    public static AnimatorController Tray() => AnimatorController.Create("Tray")
        .Layer("Base", l => l
            .State("ItemsHidden", AnimationClip.Create("ItemsHidden", 0.1f).PositionY("", (0f, -3f)).Build())
            .State("ShowItems", AnimationClip.Create("ShowItems", 0.4f).PositionY("", (0f, -3f), (0.4f, 0f)).Build())
            .DefaultState("ItemsHidden"))
        .Build();

    /// <summary>Moves the tools' holder one phase width (in world units) to the side.</summary>
    public static AnimatorController Phases(float phaseWidth)
    {
        AnimationClip Move(string n, int from, int to) =>
            AnimationClip.Create(n, 0.6f).PositionX("", (0f, -from * phaseWidth), (0.6f, -to * phaseWidth)).Build();
        return AnimatorController.Create("Phases")
            .Layer("Base", l => l
                .State("Phase1", AnimationClip.Create("Phase1", 0.1f).PositionX("", (0f, 0f)).Build())
                .State("Phase1To2", Move("Phase1To2", 0, 1)).State("Phase2To3", Move("Phase2To3", 1, 2)).State("Phase3To4", Move("Phase3To4", 2, 3))
                .State("Phase2To1", Move("Phase2To1", 1, 0)).State("Phase3To2", Move("Phase3To2", 2, 1)).State("Phase4To3", Move("Phase4To3", 3, 2))
                .DefaultState("Phase1"))
            .Build();
    }

    public static AnimatorController SuccessPopup() => AnimatorController.Create("SuccessPopup")
        .Layer("Base", l => l
            .State("PopupHidden", AnimationClip.Create("PopupHidden", 0.1f).Scale("", (0f, 0f)).Build())
            .State("PopupSuccess", AnimationClip.Create("PopupSuccess", 0.5f).Scale("", (0f, 0f), (0.35f, 1.1f), (0.5f, 1f)).Build())
            .DefaultState("PopupHidden"))
        .Build();

    /// <summary>The phase trays' moves for a level of up to <paramref name="phases"/> phases, forward and back.</summary>
    public static AnimatorController Phases(float phaseWidth, int phases)
    {
        AnimationClip Move(string n, int from, int to) =>
            AnimationClip.Create(n, 0.6f).PositionX("", (0f, -from * phaseWidth), (0.6f, -to * phaseWidth)).Build();
        return AnimatorController.Create("Phases")
            .Layer("Base", l =>
            {
                l.State("Phase1", AnimationClip.Create("Phase1", 0.1f).PositionX("", (0f, 0f)).Build());
                for (var p = 1; p < phases; p++)
                {
                    l.State($"Phase{p}To{p + 1}", Move($"Phase{p}To{p + 1}", p - 1, p));
                    l.State($"Phase{p + 1}To{p}", Move($"Phase{p + 1}To{p}", p, p - 1));
                }
                l.DefaultState("Phase1");
            })
            .Build();
    }

    /// <summary>A done mark whose picture is the child at <paramref name="path"/> (a mark in another space than its tool's).</summary>
    public static AnimatorController DoneMark(string path) => AnimatorController.Create("DoneMark")
        .Layer("Base", l => l
            .State("ItemNotDone", AnimationClip.Create("ItemNotDone", 0.1f).Scale(path, (0f, 0f)).Build())
            .State("ItemDoneAnimation", AnimationClip.Create("ItemDoneAnimation", 0.5f).Scale(path, (0f, 0f), (0.3f, 1.3f), (0.5f, 1f)).Build())
            .DefaultState("ItemNotDone"))
        .Build();
}
