/*
 * Builds the baby's animator controller in code. Controller first makes one clip per state,
 * starting from Face, which sets head, body, mouths and eyelids to a known pose, and then adds
 * that state's own movement. It then registers the states and wires the transitions, which read
 * parameters that other code sets. The idles also call back into BabyController by event shortly
 * before they end, so the choice of the next idle passes between the two classes. State and
 * parameter names come from BabyController and object paths from BabyFigure.
 */
using Tendwell.Engine;
using static Baby.BabyController;

namespace Baby;

/// <summary>
/// The baby's animator: three happy and three crying idles that pick the next one by their integer at their end,
/// sleepy, sleepier and asleep, the bath, waiting for the spoon, chewing and waiting for the toothbrush. Each state
/// shows one mouth and its eyelids; a smile and an open-mouthed cry interrupt by trigger.
/// </summary>
public static class BabyAnimations
{
    private const string Head = BabyFigure.HeadPath;

    public static AnimatorController Controller()
    {
        // The event comes 0.05 s before the clip's end, as in the other five idles, so the handler
        // can set the next number before the exit-time transitions test it. A longer or shorter
        // clip needs its event moved too.
        var happy1 = Face(HappyIdle, 2.2f, "IdleMouth1", lid: -1).Blink(1.4f)
            .RotationZ(Head, (0f, 0f), (0.6f, 3f), (1.6f, -3f), (2.2f, 0f)).Event(2.15f, nameof(BabyController.AnimHappyCompleted)).Build();
        var happy2 = Face(HappyIdle2, 1.6f, "IdleMouth3", lid: -1)
            .Scale(Head, (0f, 1f), (0.4f, 1.04f), (0.8f, 1f), (1.2f, 1.04f), (1.6f, 1f)).Event(1.55f, nameof(BabyController.AnimHappyCompleted)).Build();
        var happy3 = Face(HappyIdle3, 2.4f, "EatMouth4", lid: -1).Blink(0.8f)
            .RotationZ(Head, (0f, 0f), (1.2f, -5f), (2.4f, 0f)).Event(2.35f, nameof(BabyController.AnimHappyCompleted)).Build();
        var cry1 = Face(CryingIdle, 1.8f, "CryMouth0", lid: 1)
            .RotationZ(Head, (0f, 0f), (0.45f, 2f), (0.9f, -2f), (1.35f, 2f), (1.8f, 0f)).Event(1.75f, nameof(BabyController.AnimCryingCompleted)).Build();
        var cry2 = Face(CryingIdle2, 1.6f, "CryMouth1", lid: 1)
            .Scale(Head, (0f, 1f), (0.8f, 0.97f), (1.6f, 1f)).Event(1.55f, nameof(BabyController.AnimCryingCompleted)).Build();
        // The head is level again at 1 s and holds still for the last 0.4 s, in which the event at
        // 1.35 falls.
        var cry3 = Face(CryingIdle3, 1.4f, "CryMouth2", lid: 2)
            .RotationZ(Head, (0f, 0f), (0.2f, 4f), (0.4f, -4f), (0.6f, 4f), (0.8f, -4f), (1f, 0f)).Event(1.35f, nameof(BabyController.AnimCryingCompleted)).Build();
        // The looping clips end on the value they began with, so the repeat does not jump.
        // Tiredness shows in the lid number, which goes from 1 to 2 to 3 over the three sleep
        // states, and in the head's tilt.
        var sleepy = Face(Sleepy, 3f, "IdleMouth1", lid: 1).Loop().RotationZ(Head, (0f, 0f), (1.5f, 4f), (3f, 0f)).Build();
        var sleepy2 = Face(Sleepy2, 3f, "CryMouth0", lid: 2).Loop().RotationZ(Head, (0f, 4f), (1.5f, 7f), (3f, 4f)).Build();
        var sleeping = Face(Sleeping, 3.2f, "EatMouth1", lid: 3).Loop()
            .RotationZ(Head, (0f, 8f), (3.2f, 8f)).Scale("Body", (0f, 1f), (1.6f, 1.03f), (3.2f, 1f)).Build();
        var bath = Face(Bath, 2f, "IdleMouth3", lid: -1).Loop().Blink(1.2f)
            .RotationZ(Head, (0f, 0f), (0.5f, 4f), (1.5f, -4f), (2f, 0f)).Build();
        var waitEat = Face(WaitEat, 1.2f, "EatMouth2", lid: -1).Loop().Scale(Head, (0f, 1f), (0.6f, 1.03f), (1.2f, 1f)).Build();
        // The two mouths swap every 0.3 s with opposite keys, so exactly one of them shows at a
        // time. The clip does not loop, because its end is what leads back to waiting.
        var eat = Face(Eat, 1.2f, "EatMouth6", lid: 0)
            .Active(Mouth("EatMouth6"), (0f, true), (0.3f, false), (0.6f, true), (0.9f, false))
            .Active(Mouth("EatMouth1"), (0f, false), (0.3f, true), (0.6f, false), (0.9f, true))
            .Scale(Head, (0f, 1f), (0.3f, 0.98f), (0.6f, 1f), (0.9f, 0.98f), (1.2f, 1f)).Build();
        var brush = Face(BrushTeethWait, 1.4f, "MouthBT1", lid: -1).Loop().Blink(0.9f).Build();

        return AnimatorController.Create("Baby")
            .Int(HappyParam).Int(CryingParam).Bool(CryingFlag).Bool(EatFlag).Bool(BrushingFlag).Trigger(SmileTrigger).Trigger(CryOpenMouthTrigger)
            .Layer("Base", l =>
            {
                // No transition below leads to the sleep states, Bath, BrushTeethWait or Eat, so
                // those have to be started by state name.
                l.State(HappyIdle, happy1).State(HappyIdle2, happy2).State(HappyIdle3, happy3)
                    .State(CryingIdle, cry1).State(CryingIdle2, cry2).State(CryingIdle3, cry3)
                    .State(Sleepy, sleepy).State(Sleepy2, sleepy2).State(Sleeping, sleeping).State(Bath, bath)
                    .State(WaitEat, waitEat).State(Eat, eat).State(BrushTeethWait, brush).DefaultState(HappyIdle);
                foreach (var from in HappyIdles)
                {
                    // The parameter counts from 1 and the array from 0: the value 2 leads to
                    // HappyIdles[1]. An idle may follow itself, and a value outside 1 to 3 matches
                    // none of these. The copy n gives each condition its own number, since a for
                    // loop's k is one variable shared by its lambdas.
                    for (var k = 1; k <= 3; k++) { var n = k; l.Transition(from, HappyIdles[k - 1], t => t.ExitTime(1f).Equal(HappyParam, n)); }
                    // With no exit time, crying cuts a happy idle short instead of waiting for its
                    // end.
                    l.Transition(from, CryingIdle, t => t.If(CryingFlag));
                }
                foreach (var from in CryingIdles)
                {
                    for (var k = 1; k <= 3; k++) { var n = k; l.Transition(from, CryingIdles[k - 1], t => t.ExitTime(1f).Equal(CryingParam, n)); }
                    l.Transition(from, HappyIdle, t => t.IfNot(CryingFlag));
                }
                // Both conditions are needed: the clip has played through and EatFlag is on. With
                // the flag off, Eat is not left this way.
                l.Transition(Eat, WaitEat, t => t.ExitTime(1f).If(EatFlag));
                // The triggers do not change CryingFlag, which the idles go on testing. A smile
                // while it is on leads from HappyIdle2 to CryingIdle, and a cry while it is off
                // leads from CryingIdle3 to HappyIdle, so the flag should agree with the trigger.
                l.FromAnyState(HappyIdle2, t => t.If(SmileTrigger).Duration(0.1f));
                l.FromAnyState(CryingIdle3, t => t.If(CryOpenMouthTrigger).Duration(0.1f));
            })
            .Build();
    }

    private static string Mouth(string name) => BabyFigure.MouthPath + "/" + name;

    /// <summary>
    /// Gives the same lid on both eyes, so the eyes cannot differ. The index must exist in
    /// LidNames; Blink needs at least four names there.
    /// </summary>
    private static IEnumerable<string> Lids(int i) =>
        [BabyFigure.EyeWhiteLeftPath + "/" + BabyFigure.LidNames[i], BabyFigure.EyeWhiteRightPath + "/" + BabyFigure.LidNames[i]];

    /// <summary>A clip that shows one mouth and, with <paramref name="lid"/> 0 to 3, that eyelid over both eyes.</summary>
    private static AnimationClipBuilder Face(string name, float length, string mouth, int lid)
    {
        // These one-key tracks are the resting pose, and clips that move the same part add their
        // own keys after it. Keying the parts in every clip keeps a tilt or stretch from carrying
        // over into the next state.
        var clip = AnimationClip.Create(name, length).RotationZ(Head, (0f, 0f)).Scale(Head, (0f, 1f)).Scale("Body", (0f, 1f));
        // Every mouth is keyed, not just the shown one, so the previous state's mouth is hidden. A
        // name not in MouthNames matches nothing and leaves the baby without a mouth.
        foreach (var m in BabyFigure.MouthNames) clip.Active(Mouth(m), (0f, m == mouth));
        // A lid of -1 equals no index, so all lids are hidden and the eyes are open.
        for (var i = 0; i < BabyFigure.LidNames.Length; i++)
            foreach (var path in Lids(i)) clip.Active(path, (0f, i == lid));
        return clip;
    }

    /// <summary>The eyes close for a moment at <paramref name="at"/> seconds.</summary>
    private static AnimationClipBuilder Blink(this AnimationClipBuilder clip, float at)
    {
        // A blink at 1.4 shows lid 3 until 1.54, so the time should lie at least 0.14 s before the
        // clip's end. The first key hides lid 3 from the start, which suits only faces that do not
        // already use that lid.
        foreach (var path in Lids(3)) clip.Active(path, (0f, false), (at, true), (at + 0.14f, false));
        return clip;
    }
}
