using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The mouth game's pets: the pet's own parts rehung as the mouth game reaches them
/// ("AnimationHolder/HipHolder/BodyHolder/NeckHolder/HeadHolder/DentistHeadHolder/MouthDHolder/…"), the wide-open mouth
/// with both rows of teeth and one rotten tooth in each row, and on "AnimationHolder" the machine that opens the mouth.
/// </summary>
public static class MouthPetTemplates
{
    public const string Idle = PetTemplates.Idle, Sad = PetTemplates.Sad, MouthClosed = "MouthClosed", OpenMouth = "OpenMouth", MouthOpen = "MouthOpen";
    public const string Head = "HipHolder/BodyHolder/NeckHolder/HeadHolder";
    public const string MouthD = Head + "/DentistHeadHolder/MouthDHolder";
    public static readonly string[] ToothNames = { "ToothUpper", "ToothLower" };
    public const string ToothActive = "Active", ToothIdle = "Idle";
    public const float ToothPullSeconds = 1f;

    public static string Path(int pet) => "Animal/Pets/Mouth/" + PetTemplates.Words[pet];

    public static void Register(GameEngine engine) => PetTemplates.RegisterEach(engine, Path, Build);

    private static Vector3 L(float x, float y) => PetTemplates.Local(x, y);

    public static SceneObject Build(GameEngine engine, int pet)
    {
        var res = engine.Resources;
        Sprite Art(string file) => res.LoadSprite(AnimalArt.Root + file);
        var parts = PetTemplates.Build(engine, pet);
        var root = new SceneObject(PetTemplates.Words[pet]);
        var holder = SceneKit.Child(root, "AnimationHolder", Vector3.Zero);
        var hip = SceneKit.Child(holder, "HipHolder", L(300, 700));
        var body = parts.Find(PetTemplates.Body)!;
        body.SetParent(hip, false);
        body.Transform.LocalPosition = Vector3.Zero;
        var neck = SceneKit.Child(body, "NeckHolder", L(300, 395) - L(300, 700));
        var head = parts.Find(PetTemplates.Head)!;
        head.SetParent(neck, false);
        head.Transform.LocalPosition = Vector3.Zero;

        // The open mouth on the pet canvas, drawn over the face (orders 10 to 16) and under nothing of the pet.
        var dentist = SceneKit.Child(head, "DentistHeadHolder", Vector3.Zero);
        var mouth = SceneKit.Child(dentist, "MouthDHolder", Vector3.Zero);
        Part(mouth, "MouthWide", Art("Pets/mouth_open_wide.svg"), 190, 318, 220, 190, 17);
        var upper = Part(mouth, "TeethUpperRowHolder", Art("Pets/teeth_upper.svg"), 200, 330, 200, 52, 18);
        var lower = Part(mouth, "TeethLowerRowHolder", Art("Pets/teeth_lower.svg"), 200, 452, 200, 48, 18);
        RottenTooth(upper, engine, ToothNames[0], 271, 362, 180f, 200 + 100, 330 + 26);
        RottenTooth(lower, engine, ToothNames[1], 339, 464, 0f, 200 + 100, 452 + 24);
        mouth.SetActive(false);

        holder.AddComponent<Animator>().Controller = Controller(head.Find("Mouth") != null);
        holder.AddComponent<AnimEvents>();
        return root;
    }

    private static SceneObject Part(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float h, int order)
    {
        var o = SceneKit.Child(parent, name, L(x + w / 2f, y + h / 2f) - L(300, 395));
        SceneKit.Sprite(o, sprite, order);
        return o;
    }

    /// <summary>
    /// "RottenToothHolder" in a row's gap; its first child is the rotten tooth: the new tooth (hidden, its second
    /// child takes the chosen picture), the rotten picture that the pliers pull out ("AnimationHolder"), the marker.
    /// </summary>
    private static void RottenTooth(SceneObject row, GameEngine engine, string name, float x, float y, float turn, float rowX, float rowY)
    {
        var res = engine.Resources;
        var holder = SceneKit.Child(row, "RottenToothHolder", L(x, y) - L(rowX, rowY));
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        holder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var tooth = SceneKit.Child(holder, name, Vector3.Zero);
        tooth.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.8f, 1f); b.IsTrigger = true; });
        var fresh = SceneKit.Child(tooth, "NewTooth", Vector3.Zero);
        SceneKit.Child(fresh, "Shine", Vector3.Zero);
        SceneKit.Sprite(SceneKit.Child(fresh, "Image", Vector3.Zero), res.LoadSprite(AnimalArt.Root + "Marks/tooth.svg"), 19);
        fresh.SetActive(false);
        var pulled = SceneKit.Child(tooth, "AnimationHolder", Vector3.Zero);
        var picture = SceneKit.Child(pulled, "Picture", Vector3.Zero);
        SceneKit.Sprite(picture, res.LoadSprite(AnimalArt.Root + "Marks/tooth_rotten.svg"), 20);
        pulled.AddComponent<Animator>().Controller = ToothController(name);
        pulled.AddComponent<AnimEvents>();
        var marker = SceneKit.Child(tooth, "IndicatorHolder", Vector3.Zero);
        SceneKit.Sprite(marker, res.LoadSprite(AnimalArt.Root + "Marks/indicator.svg"), 21);
        marker.SetActive(false);
    }

    /// <summary>The rotten tooth wobbles, comes out and flies away; then the new-tooth pop-up opens.</summary>
    public static AnimatorController ToothController(string tooth) => AnimatorController.Create(tooth)
        .Layer("Base", l => l
            .State(tooth + ToothIdle, AnimationClip.Create(tooth + ToothIdle, 0.1f).Active("Picture", (0f, true)).Build())
            .State(tooth + ToothActive, AnimationClip.Create(tooth + ToothActive, ToothPullSeconds)
                .Event(0f, nameof(AnimEvents.PlaySound), "ToothPliers")
                .RotationZ("Picture", (0f, 0f), (0.15f, 12f), (0.3f, -12f), (0.45f, 10f), (0.6f, 0f))
                .PositionY("Picture", (0f, 0f), (0.6f, 0f), (ToothPullSeconds, -2.4f))
                .Alpha("Picture", (0f, 1f), (0.7f, 1f), (ToothPullSeconds, 0f))
                .Active("Picture", (0f, true), (ToothPullSeconds, false))
                .Event(ToothPullSeconds, nameof(AnimEvents.OpenToothPopUp)).Build())
            .DefaultState(tooth + ToothIdle))
        .Build();

    /// <summary>
    /// The face (breathing, sad) on one layer and the mouth on another, so a tool's sad face never closes an open
    /// mouth. "tOpenMouth" opens it; the opening's end shows the mouth's injuries.
    /// </summary>
    public static AnimatorController Controller(bool hasMouth)
    {
        const string closedMouth = Head + "/Mouth";
        var headY = L(300, 395).Y - L(300, 700).Y;
        var idle = AnimationClip.Create(Idle, 2.4f).Loop()
            .PositionY("HipHolder/BodyHolder/NeckHolder", (0f, headY), (1.2f, headY + 0.04f), (2.4f, headY)).Build();
        var sad = AnimationClip.Create(Sad, 1.6f).Loop()
            .RotationZ(Head, (0f, 0f), (0.8f, -3f), (1.6f, 0f)).Build();
        var closed = AnimationClip.Create(MouthClosed, 0.1f).Active(MouthD, (0f, false));
        var opening = AnimationClip.Create(OpenMouth, 0.5f).Active(MouthD, (0f, true))
            .Scale(MouthD, (0f, 0.4f), (0.4f, 1.05f), (0.5f, 1f)).Event(0.5f, nameof(AnimEvents.MouthOpened));
        var open = AnimationClip.Create(MouthOpen, 0.1f).Active(MouthD, (0f, true)).Scale(MouthD, (0f, 1f));
        if (hasMouth)
        {
            closed.Active(closedMouth, (0f, true));
            opening.Active(closedMouth, (0f, false));
            open.Active(closedMouth, (0f, false));
        }
        return AnimatorController.Create("MouthPet")
            .Trigger(MiniGame2Manager.OpenMouthTrigger)
            .Layer("Base", l => l.State(Idle, idle).State(Sad, sad).DefaultState(Idle))
            .Layer("Mouth", l => l.State(MouthClosed, closed.Build()).State(OpenMouth, opening.Build()).State(MouthOpen, open.Build())
                .DefaultState(MouthClosed)
                .Transition(MouthClosed, OpenMouth, t => t.If(MiniGame2Manager.OpenMouthTrigger))
                .Transition(OpenMouth, MouthOpen, t => t.ExitTime(1f)))
            .Build();
    }
}
