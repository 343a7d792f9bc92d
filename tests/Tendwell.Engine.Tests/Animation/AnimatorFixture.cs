using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Animation;

/// <summary>A headless engine with one object "Hero" (child "Panel/Icon") ready for an animator.</summary>
internal sealed class AnimatorFixture
{
    public readonly GameEngine Engine;
    public readonly SceneObject Hero;
    public readonly SceneObject Icon;

    public AnimatorFixture()
    {
        var host = new HeadlessHost();
        Engine = host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        Engine.Scenes.Register("S", (_, _) => { });
        Engine.Scenes.LoadImmediately("S");
        Hero = Engine.Scenes.Active!.AddRoot("Hero");
        Icon = Hero.AddChild("Panel").AddChild("Icon");
    }

    public Animator Add(AnimatorController controller) => Hero.AddComponent<Animator>(a => a.Controller = controller);

    public void Step(int frames = 1, float dt = 0.1f) { for (var i = 0; i < frames; i++) Engine.Step(dt); }

    /// <summary>A one-layer controller whose states are (name, clip) in order, the first being the default.</summary>
    public static AnimatorController Machine(params (string name, AnimationClip? clip)[] states) =>
        AnimatorController.Create().Layer("Base", l => { foreach (var (n, c) in states) l.State(n, c); }).Build();

    /// <summary>A clip moving the object's x from 0 to 10 over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slide(float length = 1f, bool loop = false, string name = "slide") =>
        AnimationClip.Create(name, length).Loop(loop).PositionX("", (0f, 0f), (length, 10f)).Build();

    /// <summary>A clip holding the object's x at one value.</summary>
    public static AnimationClip Hold(float x, float length = 1f, string name = "hold") =>
        AnimationClip.Create(name, length).PositionX("", (0f, x)).Build();
}

/// <summary>A paintable that only stores what it is given.</summary>
internal sealed class TestPaint : Component, IPaintable
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
}

/// <summary>A component with a float property and a private float field for generic curves.</summary>
internal sealed class Gauge : Component
{
    public float Fill { get; set; }
    private float _level = -1f;
    public float Level => _level;
}

/// <summary>Records animation events with their arguments, in order.</summary>
internal sealed class EventLog : Component
{
    public readonly List<string> Calls = new();
    public void Mark(string label) => Calls.Add(label);
    public void Count(int n) => Calls.Add($"int {n}");
    public void Weigh(float f) => Calls.Add("float " + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void Hold(object o) => Calls.Add($"object {o}");
    public void Ping() => Calls.Add("ping");
}

/// <summary>Throws on the event it receives.</summary>
internal sealed class Thrower : Component
{
    public void Ping() => throw new InvalidOperationException("boom");
}
