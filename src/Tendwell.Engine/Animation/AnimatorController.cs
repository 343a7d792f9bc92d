namespace Tendwell.Engine;

/// <summary>
/// A state machine definition shared by animators: parameters, layers of states and transitions. Built in code with
/// <see cref="Create"/>; immutable once built.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex;
    private readonly Dictionary<AnimationClip, int[]> _trackBindings;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        ParameterArray = parameters;
        LayerArray = layers;
        _parameterIndex = new Dictionary<string, int>();
        for (var i = 0; i < parameters.Length; i++) _parameterIndex[parameters[i].Name] = i;

        // Every curve of every clip maps to one shared binding slot so that cross-fades can blend per target.
        var keys = new Dictionary<BindingKey, int>();
        var keyList = new List<BindingKey>();
        _trackBindings = new Dictionary<AnimationClip, int[]>();
        foreach (var layer in layers)
            foreach (var state in layer.StateArray)
            {
                if (state.Clip is not { } clip || _trackBindings.ContainsKey(clip)) continue;
                var map = new int[clip.Tracks.Count];
                for (var t = 0; t < map.Length; t++)
                {
                    var key = clip.Tracks[t].Key;
                    if (!keys.TryGetValue(key, out var slot)) { slot = keyList.Count; keys[key] = slot; keyList.Add(key); }
                    map[t] = slot;
                }
                _trackBindings[clip] = map;
            }
        BindingKeys = keyList.ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;
    public IReadOnlyList<AnimatorLayer> Layers => LayerArray;

    internal AnimatorParameter[] ParameterArray { get; }
    internal AnimatorLayer[] LayerArray { get; }
    internal BindingKey[] BindingKeys { get; }

    /// <summary>Starts a controller definition.</summary>
    public static AnimatorControllerBuilder Create(string name = "controller") => new(name);

    /// <summary>Index of the parameter with this name, or -1.</summary>
    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Binding slot of each track of a clip used by this controller.</summary>
    internal int[] TrackBindings(AnimationClip clip) => _trackBindings[clip];
}
