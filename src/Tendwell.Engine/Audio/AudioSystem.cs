namespace Tendwell.Engine;

/// <summary>Tracks playing audio sources.</summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    internal AudioSystem(GameEngine engine) => _engine = engine;
    internal void Step(float dt) { _ = _engine; }
}
