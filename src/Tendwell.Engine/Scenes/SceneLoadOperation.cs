namespace Tendwell.Engine;

/// <summary>
/// A background scene load. Progress reaches 0.9 once the scene is built and stays there until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the active one at the frame's load step.
/// </summary>
public sealed class SceneLoadOperation : IAsyncWait
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    internal Scene? Built { get; set; }
    internal int StartedFrame { get; set; }

    public override string ToString() => $"loading {SceneName} ({Progress:0.00})";
}
