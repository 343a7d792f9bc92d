using Raylib_cs;

namespace Tendwell.Desktop.Tests;

public class QuickPressesTests
{
    // One letter per frame as the window library reports it: u up, p went down, d held, r went up after a held frame,
    // c a whole click inside the frame (a release with no press), x a release and a new press inside the frame; and
    // under it the clicks the X server reported whole in that frame.
    [Theory]
    [InlineData("pddru", "00000", "11100")]     // a held press passes as it is
    [InlineData("pddru", "00010", "11100")]     // its release also completes a server click: still one press
    [InlineData("pddruu", "000001", "111000")]  // ... and so when the server's report comes a frame late
    [InlineData("cuu", "010", "100")]           // a click shown as its release and reported by the server is one press
    [InlineData("ucuu", "0000", "0100")]        // a click between two frames is held for one frame, then released
    [InlineData("uuuu", "0100", "0100")]        // the library saw nothing of it, the server did
    [InlineData("uuuu", "0200", "0101")]        // two whole clicks in one frame are two presses
    [InlineData("ccuuu", "00000", "10100")]     // two quick clicks on successive frames are two presses
    [InlineData("pdxdr", "00000", "11010")]     // a release and a new press inside one frame are a release, then a press
    [InlineData("cpdr", "0000", "1010")]        // a held press right after a quick one comes a frame later, as a press of its own
    [InlineData("cccccccccuuuuuuuuu", "000000000000000000", "101010101010101010")] // each quick click gets its press, never merged into a hold
    public void Every_press_reaches_a_frame_of_its_own(string frames, string reported, string held)
    {
        var presses = new QuickPresses();
        var seen = string.Concat(frames.Zip(reported, (f, n) =>
            presses.PointerHeld(f is 'p' or 'd' or 'x', f is 'p' or 'x', f is 'r' or 'c', n - '0') ? '1' : '0'));
        Assert.Equal(held, seen);
    }

    [Theory]
    [InlineData(false, new[] { KeyboardKey.Escape }, true, false, "")]          // Escape pressed and let go inside the frame
    [InlineData(true, new[] { KeyboardKey.Escape }, true, false, "")]           // held Escape, also queued: one back press
    [InlineData(false, new[] { KeyboardKey.Space, KeyboardKey.A, KeyboardKey.F11 }, false, true, "A,F11")]
    [InlineData(false, new KeyboardKey[0], false, false, "")]
    public void The_back_key_and_space_count_from_the_pressed_queue_too(bool escapeState, KeyboardKey[] queued, bool back, bool space, string others)
    {
        var keys = QuickPresses.Keys(escapeState, false, queued);
        Assert.Equal((back, space), (keys.Back, keys.Space));
        Assert.Equal(others, string.Join(',', keys.Others ?? []));
    }
}
