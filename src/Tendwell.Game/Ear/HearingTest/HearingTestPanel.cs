/*
 * Assembles the hearing test's objects and wires them to a HearingTest component, which runs the
 * game itself. Build makes the panel, buttons and sound sources, binds the clicks to HearingTest
 * methods by name, and gives the button holder the animator from ButtonsController. HearingTest
 * then plays that controller's states by name, so state names, button names and the instrument
 * order must agree between the two classes.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// Builds the hearing test panel "HearingPanel" on the level's canvas, switched off: the panel picture with the ear
/// and its four pads, the four instrument buttons on the pads, the retry button and the four test sounds.
/// </summary>
public static class HearingTestPanel
{
    public const string Name = "HearingPanel";
    /// <summary>
    /// The position is the instrument's number everywhere: 2 is Violin here, in Art and Pads, in
    /// HearingSounds and in HearingTest.CorrectStates, and is what SoundSelected receives.
    /// Reordering one list alone would pair a button with another sound.
    /// </summary>
    public static readonly string[] Buttons = ["Piano", "Drums", "Violin", "Guitar"];
    private static readonly string[] Art = ["hearing_piano.svg", "hearing_drum.svg", "hearing_violin.svg", "hearing_guitar.svg"];
    private const string Puzzles = "art/Ear/Puzzles/";

    /// <summary>The pads of the panel picture (drawn 600 × 700, shown at 0.9 around the centre).</summary>
    private static readonly Vector2[] Pads = [new(-99, -72), new(99, -72), new(-99, -216), new(99, -216)];

    public static SceneObject Build(SceneObject canvas, GameEngine engine, TrayMenuManager menu, HoldItemOverItem tool)
    {
        // 540 × 630 is the 600 × 700 drawing at 0.9, the scale already worked into Pads; resizing
        // the panel means rescaling those offsets too.
        var panel = EarToolBuilder.Panel(canvas, engine, menu, Name, Puzzles + "hearing_panel.svg", new Vector2(540, 630));
        var body = panel.Find("AnimationHolder/Body")!;
        var holder = SceneKit.Place(body.AddChild("Buttons", ui: true), Vector2.Zero, new Vector2(620, 760));
        var test = panel.AddComponent<HearingTest>(t => t.itemForThisGame = tool);
        for (var i = 0; i < Buttons.Length; i++)
            FrameKit.Button(holder, Buttons[i], engine, Puzzles + Art[i], Pads[i], 120, test, nameof(HearingTest.SoundSelected), i);
        var retry = FrameKit.Button(holder, "RetryButton", engine, "art/Ear/Frame/button_retry.svg", new Vector2(-215, 260), 100,
            test, nameof(HearingTest.RestartGame));
        // Hidden until the WrongChoice clip switches it on, so there is no retry before a failed
        // try.
        retry.SetActive(false);
        test.buttonsAnimator = holder.AddComponent<Animator>(a => a.Controller = ButtonsController());

        var sounds = panel.AddChild("Sounds");
        AudioSource Source(int i)
        {
            var s = sounds.AddChild(Buttons[i] + "Sound").AddComponent<AudioSource>();
            // The source must stay silent until HearingTest draws it and calls Play.
            s.PlayOnAwake = false;
            s.Clip = HearingSounds.Get(engine, i);
            return s;
        }
        test.pianoSound = Source(0);
        test.drumSound = Source(1);
        test.violinSound = Source(2);
        test.guitarSound = Source(3);

        body.Find("CloseButton")!.GetComponent<Button>()!.OnClick.Bind(test, nameof(HearingTest.CloseButtonAction));
        return panel;
    }

    /// <summary>The buttons pop in, the heard one bounces on a right pick, the pads shake and the retry shows on a wrong one.</summary>
    public static AnimatorController ButtonsController()
    {
        // Folds f over the four buttons, passing on the builder each call returns, so one clip
        // carries the same tracks for every instrument.
        AnimationClipBuilder Each(AnimationClipBuilder c, Func<AnimationClipBuilder, string, AnimationClipBuilder> f)
        {
            foreach (var b in Buttons) c = f(c, b);
            return c;
        }
        // As the default state, this keeps the buttons at scale 0 until ButtonsArrive, which
        // HearingTest plays half a second after the panel opens.
        var empty = Each(AnimationClip.Create("Empty", 0.1f).Active("RetryButton", (0f, false)), (c, b) => c.Scale(b, (0f, 0f)));
        var arrive = Each(AnimationClip.Create("ButtonsArrive", 0.6f).Active("RetryButton", (0f, false)),
            (c, b) => c.Scale(b, (0f, 0f), (0.45f, 1.12f), (0.6f, 1f)));
        // Retry appears at 0.4 s, just as the shake settles back to 0 degrees.
        var wrong = Each(AnimationClip.Create("WrongChoice", 0.5f).Active("RetryButton", (0f, false), (0.4f, true)),
            (c, b) => c.RotationZ(b, (0f, 0f), (0.1f, -10f), (0.2f, 10f), (0.3f, -6f), (0.4f, 0f)).Scale(b, (0f, 1f)));
        var restart = Each(AnimationClip.Create("RestartGame", 0.6f).Active("RetryButton", (0f, false)),
            (c, b) => c.Scale(b, (0f, 1f), (0.3f, 0.85f), (0.6f, 1f)).RotationZ(b, (0f, 0f)));
        var controller = AnimatorController.Create("HearingButtons");
        return controller.Layer("Base", l =>
        {
            l.State("Empty", empty.Build()).State("ButtonsArrive", arrive.Build()).State("WrongChoice", wrong.Build())
                .State("RestartGame", restart.Build());
            // Each state scales only its own button, and its name comes from the array
            // SoundSelected indexes, so a right pick of 1 plays CorrectSoundDrums and bounces
            // Drums.
            for (var i = 0; i < Buttons.Length; i++)
                l.State(HearingTest.CorrectStates[i], AnimationClip.Create(HearingTest.CorrectStates[i], 0.8f)
                    .Scale(Buttons[i], (0f, 1f), (0.3f, 1.3f), (0.8f, 1f)).Build());
            l.DefaultState("Empty");
        }).Build();
    }
}
