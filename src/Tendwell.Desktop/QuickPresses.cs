using Raylib_cs;

namespace Tendwell.Desktop;

/// <summary>
/// Turns the window library's per-frame button and key reports into what the engine needs: every press and its
/// release on frames of their own, however short the press. A click whose press and release both fall between two
/// frames shows only as a release with no frame held before it; it is held for one frame and released on the next.
/// Where the library shows nothing of such a click, the clicks the X server reported fill in. A release and a new
/// press inside one frame are split the same way. Keys that come and go inside a frame appear only in the
/// key-pressed queue.
/// </summary>
public sealed class QuickPresses
{
    // Levels owed to the frames ahead: clicks faster than frames wait their turn, up to a bound.
    private const int MaxOwed = 16;
    // A press the library showed whose click the server never reported (released off the window) is forgotten then.
    private const int ForgetAfterFrames = 30;
    private readonly Queue<bool> _owed = new();
    private bool _downBefore;
    private int _upFrames;

    // The server's whole clicks less the presses the library showed: each shown press is matched by one server
    // click when it ends, sooner or later, so a surplus is clicks the library never showed.
    private int _balance;

    /// <summary>
    /// The pointer level to deliver this frame from the button's state now, whether it went down or up since the
    /// last frame, and the whole clicks the server reported over the window since then (seen by the library or not).
    /// </summary>
    public bool PointerHeld(bool down, bool pressed, bool released, int serverClicks = 0)
    {
        var quick = released && !down && !_downBefore; // shown only as its release
        var shown = quick || (down && (!_downBefore || pressed));
        _balance = Math.Clamp(_balance + serverClicks - (shown ? 1 : 0), -MaxOwed, MaxOwed);
        _upFrames = down ? 0 : _upFrames + 1;
        if (_balance < 0 && _upFrames > ForgetAfterFrames) _balance = 0;

        var unseen = quick ? 1 : 0;
        if (!down && !_downBefore && _balance > 0) (unseen, _balance) = (unseen + _balance, 0);
        for (var i = 0; i < unseen && _owed.Count <= MaxOwed - 2; i++) { _owed.Enqueue(true); _owed.Enqueue(false); }
        if (pressed && down && _downBefore && _owed.Count <= MaxOwed - 2) { _owed.Enqueue(false); _owed.Enqueue(true); }
        _downBefore = down;
        return _owed.Count > 0 ? _owed.Dequeue() : down;
    }

    /// <summary>The back key, Space and the other keys pressed this frame, from the key states and the pressed queue.</summary>
    public static (bool Back, bool Space, string[]? Others) Keys(bool escapePressed, bool spacePressed, IEnumerable<KeyboardKey> queued)
    {
        var (back, space) = (escapePressed, spacePressed);
        List<string>? others = null;
        foreach (var key in queued)
        {
            if (key == KeyboardKey.Escape) back = true;
            else if (key == KeyboardKey.Space) space = true;
            else (others ??= new()).Add(DesktopPlatform.KeyName(key));
        }
        return (back, space, others?.ToArray());
    }
}
