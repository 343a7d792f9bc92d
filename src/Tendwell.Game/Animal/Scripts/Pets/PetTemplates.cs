using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The four pets as world-space object templates, built from each pet's own parts on the shared 600 × 800 pet
/// canvas. A pet's root stands at its feet; the parts hang under "BodyHolder" and "HeadHolder" at their pivots,
/// and the head carries <see cref="EyesFollowFinger"/> with its two eyeballs.
/// </summary>
public static class PetTemplates
{
    public const int Count = 4;
    public static readonly string[] Words = { "Bunny", "Cat", "Monkey", "Dog" };
    public static readonly string[] Prefixes = { "bunny", "cat", "monkey", "dog" };

    public const string Idle = "CharacterIdle";
    public const string Body = "BodyHolder";
    public const string Head = "HeadHolder";
    public const string EyeBallLeft = Head + "/" + EyesFollowFinger.LeftPath;
    public const string EyeBallRight = Head + "/" + EyesFollowFinger.RightPath;
    public const string Mouth = Head + "/Mouth";
    public const string Hair = Head + "/PetHair";
    /// <summary>The pet's skeleton picture, hidden: the check-up's X-ray shows it.</summary>
    public const string Skeleton = "Skeleton";

    /// <summary>The select screen's idle state of a pet ("BunnyIdle3Screen").</summary>
    public static string SelectIdle(int pet) => Words[pet] + "Idle3Screen";

    /// <summary>Template path of the select screen's pet of an index.</summary>
    public static string SelectPath(int pet) => "Animal/Pets/Select/" + Words[pet];

    /// <summary>Template path of a mini-game's pet of an index.</summary>
    public static string PlayPath(int pet) => "Animal/Pets/" + Words[pet];

    public static void Register(GameEngine engine)
    {
        for (var i = 0; i < Count; i++)
        {
            var pet = i;
            engine.Resources.RegisterTemplate(new ObjectTemplate(SelectPath(pet), e => Build(e, pet, 0.38f)));
            engine.Resources.RegisterTemplate(new ObjectTemplate(PlayPath(pet), e => Build(e, pet)));
        }
    }

    /// <summary>One template of a game's own look for every pet, at that pet's path.</summary>
    public static void RegisterEach(GameEngine engine, Func<int, string> path, Func<GameEngine, int, SceneObject> build)
    {
        for (var i = 0; i < Count; i++)
        {
            var pet = i;
            engine.Resources.RegisterTemplate(new ObjectTemplate(path(pet), e => build(e, pet)));
        }
    }

    /// <summary>Copies pet <paramref name="pet"/> into a holder, standing on the holder's point; null for an index outside 0 to 3.</summary>
    public static SceneObject? PlaceInto(GameEngine engine, int pet, SceneObject holder, string? templatePath = null)
    {
        if (pet is < 0 or >= Count) { engine.Log.Warn($"no pet {pet}"); return null; }
        var template = engine.Resources.LoadTemplate(templatePath ?? PlayPath(pet));
        return template == null ? null : engine.Instantiate(template, holder);
    }

    /// <summary>A pet named by its animal word, scaled, its pictures drawn from <paramref name="order"/> upwards.</summary>
    public static SceneObject Build(GameEngine engine, int pet, float scale = 1f, int order = 10)
    {
        var res = engine.Resources;
        Sprite Part(string part) => res.LoadSprite(AnimalArt.PetPart(pet, part));
        Sprite Face(string name) => res.LoadSprite(AnimalArt.Face(name));

        var root = new SceneObject(Words[pet]);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var body = Holder(root, Body, 300, 700);
        PartAt(body, "Body", Part("body"), 135, 375, 440, 425, 300, 700, order);
        PartAt(Holder(body, "PawLeft", 225, 462, 300, 700), "Paw", Part("paw_left"), 172, 432, 98, 312, 225, 462, order + 1);
        PartAt(Holder(body, "PawRight", 375, 462, 300, 700), "Paw", Part("paw_right"), 330, 432, 98, 312, 375, 462, order + 1);

        var head = Holder(root, Head, 300, 395);
        PartAt(head, "Head", Part("head"), 85, 0, 430, 410, 300, 395, order + 2);
        PartAt(head, "PetHair", Part("tuft"), 245, 94, 110, 80, 300, 395, order + 3);
        Eye(head, "EyeLeft", "Eye_Left", 210, Part("eye_white"), Part("pupil"), Part("eyelid"), order + 4);
        Eye(head, "EyeRight", "Eye_Rigth", 320, Part("eye_white"), Part("pupil"), Part("eyelid"), order + 4);
        PartAt(head, "Mouth", Face("mouth_closed"), 230, 326, 140, 90, 300, 395, order + 4);
        PartAt(head, "Brows", Face("brows_happy"), 190, 200, 220, 50, 300, 395, order + 5).SceneObject.SetActive(false);
        head.AddComponent<EyesFollowFinger>();
        PartAt(root, Skeleton, Part("skeleton"), 85, 0, 490, 800, 300, 790, order).SceneObject.SetActive(false);

        root.AddComponent<Animator>().Controller = Controller(engine, pet);
        return root;
    }

    public const string Happy = "BabyHappyIdle";
    public const string Sad = "CharacterSad";
    public const string WaitEat = "BabyWaitEatAnimation";
    public const string Eat = "BabyEatAnimation";
    public const string Zoom = "CharacterZoomAnimation";
    public const string Brows = Head + "/Brows";

    /// <summary>
    /// The pet's faces: a calm breathing idle, the select screen's happier bob, happy, sad, waiting for the spoon,
    /// chewing and the mouth opened wide with the head zoomed. Each state sets its own mouth and brows.
    /// </summary>
    public static AnimatorController Controller(GameEngine engine, int pet)
    {
        var res = engine.Resources;
        Sprite Face(string name) => res.LoadSprite(AnimalArt.Face(name));
        var headY = Local(300, 395).Y;
        AnimationClipBuilder Clip(string name, float length, string mouth, string? brows, float mouthCentreY = 371f)
        {
            var clip = AnimationClip.Create(name, length).Sprite(Mouth, (0f, Face(mouth))).PositionY(Mouth, (0f, MouthY(mouthCentreY)))
                .Active(Brows, (0f, brows != null)).Scale(Head, (0f, 1f));
            if (brows != null) clip.Sprite(Brows, (0f, Face(brows)));
            return clip;
        }
        var idle = Clip(Idle, 2.4f, "mouth_closed", null).Loop()
            .Scale(Body, (0f, 1f), (1.2f, 1.03f), (2.4f, 1f))
            .PositionY(Head, (0f, headY), (1.2f, headY + 0.04f), (2.4f, headY)).Build();
        var select = Clip(SelectIdle(pet), 1.8f, "mouth_happy", null).Loop()
            .Scale(Body, (0f, 1f), (0.9f, 1.04f), (1.8f, 1f))
            .RotationZ(Head, (0f, 0f), (0.45f, 5f), (1.35f, -5f), (1.8f, 0f))
            .PositionY(Head, (0f, headY), (0.9f, headY + 0.08f), (1.8f, headY)).Build();
        var happy = Clip(Happy, 1.2f, "mouth_happy", "brows_happy").Loop()
            .PositionY(Head, (0f, headY), (0.6f, headY + 0.1f), (1.2f, headY)).Build();
        var sad = Clip(Sad, 1.6f, "mouth_sad", "brows_sad").Loop()
            .RotationZ(Head, (0f, 0f), (0.8f, -4f), (1.6f, 0f)).Build();
        var waitEat = Clip(WaitEat, 1.6f, "mouth_open", "brows_happy").Loop()
            .Scale(Mouth, (0f, 1f), (0.8f, 1.08f), (1.6f, 1f)).Build();
        var eat = Clip(Eat, 1.2f, "mouth_chew", "brows_happy")
            .PositionY(Head, (0f, headY), (0.3f, headY - 0.05f), (0.6f, headY), (0.9f, headY - 0.05f), (1.2f, headY)).Build();
        var zoom = Clip(Zoom, 0.5f, "mouth_open_wide", null, 413f).Scale(Head, (0f, 1f), (0.5f, 1.25f)).Build();
        return AnimatorController.Create(Words[pet])
            .Layer("Base", l => l.State(Idle, idle).State(SelectIdle(pet), select).State(Happy, happy).State(Sad, sad)
                .State(WaitEat, waitEat).State(Eat, eat).State(Zoom, zoom).DefaultState(Idle))
            .Build();
    }

    // The mouth's place under the head for a mouth picture centred at this height of the pet canvas.
    private static float MouthY(float centreY) => (395f - centreY) / 100f;

    /// <summary>A point of the pet canvas in the root's local space (the root sits at the feet, y up, 100 units a world unit).</summary>
    public static Vector3 Local(float x, float y) => new((x - 300f) / 100f, (790f - y) / 100f, 0f);

    private static SceneObject Holder(SceneObject parent, string name, float x, float y, float parentX = 300f, float parentY = 790f) =>
        SceneKit.Child(parent, name, Local(x, y) - Local(parentX, parentY));

    // A part drawn with its top-left at (x, y) of the canvas, under a holder whose pivot is (px, py).
    private static SpriteRenderer PartAt(SceneObject holder, string name, Sprite sprite, float x, float y, float w, float h, float px, float py, int order)
    {
        var o = SceneKit.Child(holder, name, Local(x + w / 2f, y + h / 2f) - Local(px, py));
        return SceneKit.Sprite(o, sprite, order);
    }

    // "EyeLeft/Eye_Left/EyeWhite/EyeBallHolder/EyeBall": the holder counts in canvas units, so the pupil's
    // 10-unit reach is 10 units of the pet canvas.
    private static void Eye(SceneObject head, string side, string inner, float x, Sprite white, Sprite pupil, Sprite lid, int order)
    {
        var eye = Holder(head, side, x + 35f, 262f, 300f, 395f);
        var innerObj = SceneKit.Child(eye, inner, Vector3.Zero);
        // The left eye is the right one mirrored, as its following reads its horizontal mirrored.
        if (side == "EyeLeft") innerObj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var whiteObj = SceneKit.Child(innerObj, "EyeWhite", Vector3.Zero);
        SceneKit.Sprite(whiteObj, white, order);
        var ballHolder = SceneKit.Child(whiteObj, "EyeBallHolder", Vector3.Zero);
        ballHolder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var ball = SceneKit.Child(ballHolder, "EyeBall", Vector3.Zero);
        ball.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        SceneKit.Sprite(ball, pupil, order + 1);
        var eyelid = SceneKit.Child(whiteObj, "Eyelid", Vector3.Zero);
        SceneKit.Sprite(eyelid, lid, order + 2);
        eyelid.SetActive(false);
    }
}
