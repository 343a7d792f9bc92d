using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Desktop;

/// <summary>
/// Scripted taps for screenshots of a scene in use (--tap SECONDS:PATH): at each time the named object is pressed
/// for a few frames and released, as a finger would; a missing object is logged and skipped.
/// </summary>
public sealed class TapScript(IReadOnlyList<(float At, string Path)> taps, Action<string> warn)
{
    private const int HeldFrames = 3, ReleasedFrames = 2;
    private int _next, _frame = -1;
    private Vector2 _point;

    /// <summary>The pointer to use this frame instead of the mouse, or null for the mouse.</summary>
    public (Vector2 Position, bool Held)? Pointer(GameEngine engine, double elapsed)
    {
        if (_frame < 0)
        {
            if (_next >= taps.Count || elapsed < taps[_next].At) return null;
            var path = taps[_next++].Path;
            if (engine.Find(path) is not { } o || engine.ScreenPointOf(o) is not { } p)
            {
                warn($"scripted tap: no object on screen at '{path}'");
                return null;
            }
            _point = p;
            _frame = 0;
        }
        var held = _frame < HeldFrames;
        if (++_frame >= HeldFrames + ReleasedFrames) _frame = -1;
        return (_point, held);
    }
}
