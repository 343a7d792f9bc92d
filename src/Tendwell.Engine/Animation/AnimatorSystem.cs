namespace Tendwell.Engine;

/// <summary>Advances every running animator and its events once per frame.</summary>
public sealed class AnimatorSystem
{
    private readonly GameEngine _engine;
    internal AnimatorSystem(GameEngine engine) => _engine = engine;
    internal void Step(float dt) { _ = _engine; }
}
