/*
 * Checks that an animator writes clip values to the right targets at the right time. Each test
 * takes a fresh AnimatorFixture, builds clips or layers in code, adds the controller and reads the
 * scene right after Play or after five steps, which make half a second. Together the tests cover
 * every curve kind they list, values applied at once on Play, a path that does not exist, and two
 * layers driving the same position.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Both sprites are shared by the clip and the expected values, so the check is on which one is
    /// shown.
    /// </summary>
    private static readonly Sprite Closed = new(null, new Vector2(10, 10), name: "closed");
    private static readonly Sprite Open = new(null, new Vector2(10, 10), name: "open");

    /// <summary>Each curve kind on a 1 s clip, read at 0.5 s (and at 0 right after Play).</summary>
    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    [InlineData("colour")]
    [InlineData("alpha")]
    [InlineData("sprite")]
    [InlineData("active")]
    [InlineData("enabled")]
    [InlineData("float property")]
    [InlineData("float field")]
    public void EachCurveKindMovesItsTarget(string kind)
    {
        var f = new AnimatorFixture();
        // An error in the log throws, so a curve that reports a failure cannot pass unnoticed.
        f.Engine.Log.ThrowOnError = true;
        var paint = f.Icon.AddComponent<TestPaint>();
        var gauge = f.Icon.AddComponent<Gauge>();
        var b = AnimationClip.Create("clip", 1f);
        // The expected halves are the midpoints of the keys below: scale (1, 1, 1) to (3, 5, 1)
        // gives (2, 3, 1), and white to (0, 0, 1, 0.5) gives (0.5, 0.5, 1, 0.75). The default arm
        // is "float field".
        const string icon = "Panel/Icon";
        (Func<object> read, object atStart, object atHalf) check = kind switch
        {
            "position" => (() => f.Icon.Transform.LocalPosition, (object)Vector3.Zero, new Vector3(1, 2, 3)),
            "scale" => (() => f.Icon.Transform.LocalScale, (object)Vector3.One, new Vector3(2, 3, 1)),
            "rotation" => (() => f.Icon.Transform.LocalEulerAngles.Z, 0f, 45f),
            "colour" => (() => paint.Color, Color.White, new Color(0.5f, 0.5f, 1f, 0.75f)),
            "alpha" => (() => paint.Color.A, 1f, 0.5f),
            "sprite" => (() => paint.Sprite!, Closed, Open),
            "active" => (() => f.Icon.ActiveSelf, true, false),
            "enabled" => (() => gauge.Enabled, true, false),
            "float property" => (() => gauge.Fill, 0f, 0.5f),
            _ => (() => gauge.Level, 2f, 3f),
        };
        // Sprite, active and enabled cannot be blended, so their second key sits at 0.5 s and must
        // already hold when that moment is read. The last two arms reach a property and a field by
        // name.
        _ = kind switch
        {
            "position" => b.Position(icon, (0f, Vector3.Zero), (1f, new Vector3(2, 4, 6))),
            "scale" => b.Scale(icon, (0f, Vector3.One), (1f, new Vector3(3, 5, 1))),
            "rotation" => b.RotationZ(icon, (0f, 0f), (1f, 90f)),
            "colour" => b.Color(icon, (0f, Color.White), (1f, new Color(0f, 0f, 1f, 0.5f))),
            "alpha" => b.Alpha(icon, (0f, 1f), (1f, 0f)),
            "sprite" => b.Sprite(icon, (0f, Closed), (0.5f, Open)),
            "active" => b.Active(icon, (0f, true), (0.5f, false)),
            "enabled" => b.Enabled(icon, "Gauge", (0f, true), (0.5f, false)),
            "float property" => b.Float(icon, "Gauge", "Fill", (0f, 0f), (1f, 1f)),
            _ => b.Float(icon, "Gauge", "_level", (0f, 2f), (1f, 4f)),
        };
        var a = f.Add(AnimatorFixture.Machine(("Idle", null), ("Run", b.Build())));
        a.Play("Run");
        // No step lies between Play and this read, so the first keys must be applied by Play
        // itself.
        Assert.Equal(check.atStart, check.read());
        f.Step(5);
        var half = check.read();
        // The type of the boxed value picks the comparison: blended values get a tolerance,
        // switched ones must match exactly.
        if (half is Vector3 v) Assert.True(Vector3.Distance(v, (Vector3)check.atHalf) < 1e-4f, $"{v}");
        else if (half is float x) Assert.Equal((float)check.atHalf, x, 3);
        else if (half is Color c) Assert.True(MathF.Abs(c.R - 0.5f) + MathF.Abs(c.B - 1f) + MathF.Abs(c.A - 0.75f) < 1e-4f, $"{c}");
        else Assert.Equal(check.atHalf, half);
    }

    [Fact]
    public void AppearStateIsVisibleTheFrameItIsPlayed()
    {
        var f = new AnimatorFixture();
        // The icon starts inactive, so only the clip's key at 0 s can make it visible.
        f.Icon.SetActive(false);
        var appear = AnimationClip.Create("appear", 0.3f).Active("Panel/Icon", (0f, true)).Scale("Panel/Icon", (0f, 0.2f), (0.3f, 1f)).Build();
        var a = f.Add(AnimatorFixture.Machine(("Hidden", null), ("Appear", appear)));
        a.Play("Appear");
        Assert.True(f.Icon.ActiveInHierarchy);
        Assert.Equal(0.2f, f.Icon.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AMissingPathIsLoggedOnceAndTheRestStillPlays()
    {
        var f = new AnimatorFixture();
        var clip = AnimationClip.Create("clip", 1f)
            .Position("Panel/Nowhere", (0f, Vector3.Zero), (1f, Vector3.One))
            .PositionX("", (0f, 0f), (1f, 10f))
            .Build();
        f.Add(AnimatorFixture.Machine(("Run", clip)));
        f.Step(5);
        // The clip is evaluated on several frames, yet the missing path may be reported just once.
        Assert.Single(f.Engine.Log.Entries, e => e.Message.Contains("Panel/Nowhere"));
        // The empty path means the animator's own object: 0 to 10 over 1 s is 5 at the half.
        Assert.Equal(5f, f.Hero.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void LaterLayersOverrideEarlierOnes()
    {
        var f = new AnimatorFixture();
        var controller = AnimatorController.Create()
            .Layer("Base", l => l.State("Move", AnimatorFixture.Slide()))
            .Layer("Top", l => l.State("None", null).State("Pin", AnimatorFixture.Hold(-1f)))
            .Build();
        var a = f.Add(controller);
        f.Step(5);
        Assert.Equal(5f, f.Hero.Transform.LocalPosition.X, 3);
        a.Play("Pin", 1);
        Assert.Equal(-1f, f.Hero.Transform.LocalPosition.X, 3);
        Assert.Equal("Move", a.GetCurrentState(0).Name);
    }
}
