namespace Tendwell.Engine;

/// <summary>What one stepped frame was, for frame-cost figures.</summary>
public enum FrameKind
{
    /// <summary>Within the warm-up after the scene running came in: first-time work, caches filling.</summary>
    WarmUp,
    /// <summary>Part of a load the scene did by itself: asking for, building or switching a scene, or the new scene's first frame.</summary>
    Load,
    /// <summary>Neither: the scene running as it runs.</summary>
    Steady,
}

/// <summary>
/// Tells the steady frames of a running scene from its warm-up and from a load it does by itself. A scene that moves
/// on (a splash) is measured in the scene it ends in, after the same warm-up there: its first frames do first-time
/// work as any freshly loaded scene's do.
/// </summary>
public sealed class SteadyFrames(GameEngine engine, int warmUpFrames)
{
    private int _asked, _builds, _switches;
    private int _sinceLoad;
    private bool _afterSwitch;

    /// <summary>Scene switches seen so far.</summary>
    public int Switches { get; private set; }

    /// <summary>Call just before the frame's step.</summary>
    public void BeforeStep()
    {
        var s = engine.Scenes;
        (_asked, _builds, _switches) = (s.Requests, s.Builds, s.Activations);
    }

    /// <summary>Call just after the frame's step: what it was.</summary>
    public FrameKind AfterStep()
    {
        var s = engine.Scenes;
        var switched = s.Activations != _switches;
        var load = switched || _afterSwitch || s.Builds != _builds || s.Requests != _asked;
        _afterSwitch = switched;
        if (switched) { Switches++; _sinceLoad = 0; }
        else _sinceLoad++;
        if (load) return FrameKind.Load;
        return _sinceLoad <= warmUpFrames ? FrameKind.WarmUp : FrameKind.Steady;
    }
}
