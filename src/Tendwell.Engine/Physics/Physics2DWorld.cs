namespace Tendwell.Engine;

/// <summary>The 2D physics world: colliders, triggers, overlap queries, presses on colliders.</summary>
public sealed class Physics2DWorld
{
    private readonly GameEngine _engine;
    internal Physics2DWorld(GameEngine engine) => _engine = engine;

    /// <summary>Press and release on objects' own colliders.</summary>
    internal void ProcessPointer() { _ = _engine; }

    /// <summary>One fixed step: bodies, then trigger enter/stay/exit.</summary>
    internal void Step(float dt) { }
}
