namespace Tendwell.Engine;

/// <summary>
/// What a timed sequence yields to pause. A plain <c>yield return null</c> waits one frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested step; yielding a <see cref="Sequence"/> waits for it to end.
/// A wait keeps no state of its own (the sequence holds where it stands), so one made once can be yielded again and
/// by several sequences: a loop that waits the same time over and over allocates nothing.
/// </summary>
public abstract class Wait
{
    /// <summary>Which phase of the frame resumes the sequence.</summary>
    internal virtual WaitPhase Phase => WaitPhase.Frame;

    /// <summary>Called when the sequence yields this wait: where the wait starts is noted on the sequence.</summary>
    internal virtual void Begin(GameEngine engine, Sequence s) { }

    /// <summary>True while the sequence must stay paused; asked in the wait's phase.</summary>
    internal abstract bool KeepWaiting(GameEngine engine, Sequence s);

    /// <summary>Waits scaled seconds; a wait of 0 s or less still lasts one frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);
    /// <summary>Waits unscaled seconds.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);
    /// <summary>Resumes after rendering of this frame.</summary>
    public static Wait EndOfFrame() => EndOfFrameWait.Instance;
    /// <summary>Resumes after the next fixed step.</summary>
    public static Wait FixedStep() => FixedStepWait.Instance;
    /// <summary>Resumes on the first frame the condition holds (checked from the next frame).</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    /// <summary>Resumes on the first frame the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
}

internal enum WaitPhase { Frame, EndOfFrame, Fixed }

internal sealed class SecondsWait(float seconds, bool realtime) : Wait
{
    public float Duration => seconds;
    internal override void Begin(GameEngine engine, Sequence s)
    {
        s.WaitEnd = (realtime ? engine.Time.UnscaledTime : engine.Time.Time) + seconds;
        s.WaitStartFrame = engine.Time.FrameCount;
    }
    internal override bool KeepWaiting(GameEngine engine, Sequence s)
    {
        if (engine.Time.FrameCount <= s.WaitStartFrame) return true;
        var now = realtime ? engine.Time.UnscaledTime : engine.Time.Time;
        return now < s.WaitEnd - 1e-6f;
    }
    public override string ToString() => $"wait {seconds:0.###} s";
}

internal sealed class EndOfFrameWait : Wait
{
    // Stateless, so one serves every sequence: a loop that waits each frame allocates nothing.
    public static readonly EndOfFrameWait Instance = new();
    internal override WaitPhase Phase => WaitPhase.EndOfFrame;
    internal override bool KeepWaiting(GameEngine engine, Sequence s) => false;
    public override string ToString() => "wait end of frame";
}

internal sealed class FixedStepWait : Wait
{
    public static readonly FixedStepWait Instance = new();
    internal override WaitPhase Phase => WaitPhase.Fixed;
    internal override bool KeepWaiting(GameEngine engine, Sequence s) => false;
    public override string ToString() => "wait fixed step";
}

internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
{
    internal override void Begin(GameEngine engine, Sequence s) => s.WaitStartFrame = engine.Time.FrameCount;
    internal override bool KeepWaiting(GameEngine engine, Sequence s) =>
        engine.Time.FrameCount <= s.WaitStartFrame || condition() != until;
    public override string ToString() => until ? "wait until" : "wait while";
}
