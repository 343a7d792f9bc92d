/*
 * Pins down the order in which one frame runs its fixed steps, frame steps, delayed calls,
 * sequences, scene load and destroys. Orderly writes a line from each kind of step, and
 * DestroyNote writes one when its object goes. The test lets two frames pass, clears the shared
 * journal, then asks for a load and a destroy in the third frame and compares the whole journal.
 */
using System.Collections;

namespace Tendwell.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Orderly : Component
    {
        public List<string> Journal = new();
        public bool LoadThisFrame;
        public SceneObject? DestroyThisFrame;

        /// <summary>
        /// Each sequence waits on a different kind of yield, so each shows where the engine resumes
        /// that kind.
        /// </summary>
        protected internal override void OnStart()
        {
            StartSequence(Frames());
            StartSequence(Ends());
            StartSequence(Fixed());
        }

        protected internal override void OnFixedStep() => Journal.Add("fixed step");
        protected internal override void OnFrame()
        {
            Journal.Add("frame step");
            // Booked again every frame, so that the measured frame has a delayed call to show.
            CallLater(nameof(Tick), 0f);
            if (LoadThisFrame) Scenes.Load("T");
            // Load and destroy are both asked for in the frame step, yet the journal must show
            // them after the end-of-frame waits.
            if (DestroyThisFrame != null) Destroy(DestroyThisFrame);
        }
        protected internal override void OnLateFrame() => Journal.Add("late frame step");
        private void Tick() => Journal.Add("delayed call");

        private IEnumerator Frames() { while (true) { yield return null; Journal.Add("sequence"); } }
        private IEnumerator Ends() { while (true) { yield return Wait.EndOfFrame(); Journal.Add("end of frame"); } }
        private IEnumerator Fixed() { while (true) { yield return Wait.FixedStep(); Journal.Add("fixed-step sequence"); } }
    }

    private sealed class DestroyNote : Component
    {
        public List<string> Journal = new();
        protected internal override void OnDestroyed() => Journal.Add($"{Name} destroyed");
    }

    [Fact]
    public void OneFrameRunsItsStepsInTheDocumentedOrder()
    {
        using var t = new TestEngine("T");
        var kept = t.Add("Kept");
        t.Engine.Scenes.KeepAcrossLoads(kept);
        var queued = t.Add("Queued");
        // Kept across loads, so that its end comes from the Destroy call and not from the scene
        // change that removes Old.
        t.Engine.Scenes.KeepAcrossLoads(queued);
        var orderly = kept.AddComponent<Orderly>(o => o.Journal = t.Journal);
        queued.AddComponent<DestroyNote>(n => n.Journal = t.Journal);
        t.Add("Old").AddComponent<DestroyNote>(n => n.Journal = t.Journal);
        t.Engine.Scenes.SceneLoaded += s => t.Journal.Add($"scene loaded {s.Name}");

        t.Step(2, 0.02f); // one fixed step per frame
        // The first frames include start-up, and the sequences need them to reach their first
        // waits, so their lines are dropped.
        t.Journal.Clear();
        orderly.LoadThisFrame = true;
        orderly.DestroyThisFrame = queued;
        t.Step(1, 0.02f);

        // The new scene is built before the old objects go, and the queued destroy comes after the
        // whole load.
        Assert.Equal(new[]
        {
            "fixed step", "fixed-step sequence", "frame step", "delayed call", "sequence", "late frame step", "end of frame",
            "build T", "Old destroyed", "scene loaded T", "Queued destroyed",
        }, t.Journal);
    }
}
