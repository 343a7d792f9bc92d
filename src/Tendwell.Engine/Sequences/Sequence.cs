using System.Collections;

namespace Tendwell.Engine;

/// <summary>A running timed sequence: a stack of iterators owned by one component.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Sequence(Component owner, IEnumerator routine, string? name, long order)
    {
        Owner = owner;
        Name = name;
        Order = order;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>The method name it was started under, or null.</summary>
    public string? Name { get; }

    internal long Order { get; }

    /// <summary>What it waits for now: a <see cref="Wait"/>, a <see cref="Sequence"/>, a load, or null for one frame.</summary>
    internal object? Current { get; set; }
    internal int ResumeFrame { get; set; }
    /// <summary>Where the wait yielded last stands: the time it ends, the frame it began.</summary>
    internal float WaitEnd { get; set; }
    internal int WaitStartFrame { get; set; }
    internal bool InFrameQueue { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public override string ToString()
    {
        var what = Current switch
        {
            null => "next frame",
            Sequence s => $"sequence {s.Name ?? "(unnamed)"}",
            _ => Current.ToString(),
        };
        return $"{Owner.SceneObjectOrNull?.Path ?? "?"}.{Name ?? Stack.LastOrDefault()?.GetType().Name ?? "sequence"} ({what})";
    }
}
