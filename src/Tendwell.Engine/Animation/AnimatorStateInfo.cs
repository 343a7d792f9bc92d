namespace Tendwell.Engine;

/// <summary>
/// What a layer is playing. <see cref="NormalizedTime"/> is time in the state over the clip length: it keeps growing
/// past 1 after a non-looping clip ends, and counts loops for a looping one. An empty state counts seconds.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
