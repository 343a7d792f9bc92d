namespace Tendwell.Engine;

/// <summary>Where one state of a layer is: its index and its time in seconds (unwrapped).</summary>
internal struct StateSlot
{
    public int State;
    public double Time;
    public double PrevTime;
    /// <summary>Just entered: events exactly at the start time still fire.</summary>
    public bool Fresh;
}

/// <summary>Playback of one layer on one animator: the current state and, during a cross-fade, the one fading out.</summary>
internal sealed class AnimatorLayerPlayback
{
    public StateSlot Current;
    public StateSlot From;
    public bool Fading;
    public float FadeElapsed;
    public float FadeDuration;
    /// <summary>Bumped whenever the layer switches state, so event dispatch notices a switch made by a receiver.</summary>
    public int Version;

    public float FadeWeight => FadeDuration <= 0f ? 1f : MathX.Clamp01(FadeElapsed / FadeDuration);
}
