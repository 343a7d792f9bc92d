using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The six patients as the level shows them in its corner: the face, worried while a tool hurts, a hop when healed.</summary>
public static class HandLevelPatients
{
    public const int Count = 6;
    public const float Scale = 0.4f;
    public const string Calm = "Calm", Worried = "Worried";

    public static string Path(int index) => $"Prefabs/Hand/Characters/Character{index + 1}";

    public static void Register(GameEngine engine) => PatientTemplates.Register(engine, Count, Path, Build);

    public static ObjectTemplate[] Templates(GameEngine engine) => PatientTemplates.Load(engine, Count, Path);

    private static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var root = new SceneObject($"Character{index + 1}");
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1);
        var graphics = root.AddChild("CharacterGraphics");
        SceneKit.Sprite(graphics.AddChild(Calm), res.LoadSprite(HandLevelArt.Patient("patient", index + 1)), 20);
        var sad = graphics.AddChild(Worried);
        SceneKit.Sprite(sad, res.LoadSprite($"{HandLevelArt.Patients}patient_{index + 1}_sad.svg"), 20);
        sad.SetActive(false);
        graphics.AddComponent<Animator>(a => a.Controller = Controller());
        return root;
    }

    /// <summary>"Idle" breathes calmly, "Sad" shows the worried face with a shiver, "Happy" hops.</summary>
    public static AnimatorController Controller() => AnimatorController.Create("HandPatient")
        .Layer("Base", l => l
            .State("Idle", Face(AnimationClip.Create("Idle", 2.4f).Loop().Scale("", (0f, 1f), (1.2f, 1.02f), (2.4f, 1f)), false).Build())
            .State("Sad", Face(AnimationClip.Create("Sad", 0.4f).RotationZ("", (0f, 0f), (0.1f, -3f), (0.3f, 3f), (0.4f, 0f)), true).Build())
            .State("Happy", Face(AnimationClip.Create("Happy", 0.9f).PositionY("", (0f, 0f), (0.2f, 0.3f), (0.45f, 0f), (0.65f, 0.18f), (0.9f, 0f)), false).Build())
            .DefaultState("Idle"))
        .Build();

    private static AnimationClipBuilder Face(AnimationClipBuilder clip, bool worried) => clip.Active(Calm, (0f, !worried)).Active(Worried, (0f, worried));
}
