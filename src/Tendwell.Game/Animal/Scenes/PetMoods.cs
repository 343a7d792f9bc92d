/*
 * Builds one animator controller per pet for each of two games, every controller with a single
 * "Base" layer that starts in the calm idle. Bath and Feeding assemble their states from the
 * private clip builders, which load face pictures through Face and take the head's height from
 * HeadY. The looping clips end on the values they start with, so a repeat shows no jump. State
 * names are shared constants, so a caller and the controller use the same string.
 */
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The pet's states in the bath and feeding games, on top of its calm idle: the fur blown by the dryer, and the
/// chewing that goes back to waiting for the next spoonful.
/// </summary>
public static class PetMoods
{
    public const string HappyIdle = PetTemplates.Happy, HairBang = "HairBangAnimation";
    public const string WaitEat = PetTemplates.WaitEat, Eat = PetTemplates.Eat;
    private const string Brows = PetTemplates.Brows;

    /// <summary>
    /// No transitions are declared here, so a state holds until code plays another by name.
    /// </summary>
    public static AnimatorController Bath(GameEngine engine, int pet) =>
        AnimatorController.Create(PetTemplates.Words[pet] + "Bath")
            .Layer("Base", l => l.State(PetTemplates.Idle, Idle(engine)).State(HappyIdle, Happy(engine)).State(HairBang, Blown(engine))
                .DefaultState(PetTemplates.Idle))
            .Build();

    /// <summary>
    /// Eat alone leaves by itself: at exit time 1, the end of its 1.2 s clip, it passes to WaitEat.
    /// </summary>
    public static AnimatorController Feeding(GameEngine engine, int pet) =>
        AnimatorController.Create(PetTemplates.Words[pet] + "Feeding")
            .Layer("Base", l => l.State(PetTemplates.Idle, Idle(engine)).State(WaitEat, Waiting(engine)).State(Eat, Chewing(engine))
                .DefaultState(PetTemplates.Idle)
                .Transition(Eat, WaitEat, t => t.ExitTime(1f)))
            .Build();

    private static Sprite Face(GameEngine engine, string name) => engine.Resources.LoadSprite(AnimalArt.Face(name));

    /// <summary>
    /// The head's keys are heights, not offsets, so each bob is added to this value.
    /// </summary>
    private static float HeadY => PetTemplates.Local(300, 395).Y;

    private static AnimationClip Idle(GameEngine engine) => AnimationClip.Create(PetTemplates.Idle, 2.4f).Loop()
        .Sprite(PetTemplates.Mouth, (0f, Face(engine, "mouth_closed"))).Active(Brows, (0f, false))
        .Scale(PetTemplates.Body, (0f, 1f), (1.2f, 1.03f), (2.4f, 1f))
        .PositionY(PetTemplates.Head, (0f, HeadY), (1.2f, HeadY + 0.04f), (2.4f, HeadY)).Build();

    /// <summary>
    /// Brows must be switched on here because Idle switches them off. The tilt swings through
    /// upright at 0.8 s, just as the bob and body scale peak.
    /// </summary>
    private static AnimationClip Happy(GameEngine engine) => AnimationClip.Create(HappyIdle, 1.6f).Loop()
        .Sprite(PetTemplates.Mouth, (0f, Face(engine, "mouth_happy"))).Active(Brows, (0f, true))
        .Sprite(Brows, (0f, Face(engine, "brows_happy")))
        .Scale(PetTemplates.Body, (0f, 1f), (0.8f, 1.04f), (1.6f, 1f))
        .RotationZ(PetTemplates.Head, (0f, 0f), (0.4f, 4f), (1.2f, -4f), (1.6f, 0f))
        .PositionY(PetTemplates.Head, (0f, HeadY), (0.8f, HeadY + 0.06f), (1.6f, HeadY)).Build();

    /// <summary>The fur blown about by the dryer; the pet squints happily.</summary>
    private static AnimationClip Blown(GameEngine engine) => AnimationClip.Create(HairBang, 0.6f).Loop()
        .Sprite(PetTemplates.Mouth, (0f, Face(engine, "mouth_happy")))
        .RotationZ(PetTemplates.Hair, (0f, 0f), (0.15f, -14f), (0.45f, 12f), (0.6f, 0f))
        .Scale(PetTemplates.Hair, (0f, 1f), (0.3f, 1.12f), (0.6f, 1f)).Build();

    private static AnimationClip Waiting(GameEngine engine) => AnimationClip.Create(WaitEat, 1.4f).Loop()
        .Sprite(PetTemplates.Mouth, (0f, Face(engine, "mouth_open"))).Active(Brows, (0f, false))
        .RotationZ(PetTemplates.Head, (0f, 0f), (0.7f, 3f), (1.4f, 0f)).Build();

    /// <summary>
    /// Left without Loop so that one pass ends the bite. The mouth swaps every 0.3 s, and the head
    /// dips 0.05 at 0.3 s and 0.9 s, when it closes.
    /// </summary>
    private static AnimationClip Chewing(GameEngine engine) => AnimationClip.Create(Eat, 1.2f)
        .Sprite(PetTemplates.Mouth, (0f, Face(engine, "mouth_chew")), (0.3f, Face(engine, "mouth_closed")), (0.6f, Face(engine, "mouth_chew")), (0.9f, Face(engine, "mouth_closed")))
        .PositionY(PetTemplates.Head, (0f, HeadY), (0.3f, HeadY - 0.05f), (0.6f, HeadY), (0.9f, HeadY - 0.05f), (1.2f, HeadY)).Build();
}
