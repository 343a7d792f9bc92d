/*
 * Builds the baby once as a tree of UI objects and hands back the controller that runs it. Build
 * loads the pictures of the four looks into a SetBabyAtlas on the root, then lays out the parts of
 * the chosen look and stores each in the atlas, so that a later change of look can find them.
 * Order matters throughout, since later siblings are drawn over earlier ones. Positions are
 * written as canvas points and turned into parent-relative ones by At, through Picture and Eye.
 * The object names double as paths, so renaming a part means changing the path constants too.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// The baby as a tree of pictures on a 560 × 700 canvas of its own (y down, the root at its middle): body, diaper,
/// clothes, bib and marks, then the head with its eyes, brows, nose and mouths. Its four looks are four sets of
/// 22 pictures; <see cref="SetBabyAtlas"/> swaps them, <see cref="BabyController"/> drives the moods.
/// </summary>
public static class BabyFigure
{
    public const string Art = "art/Baby/Character/";
    public const float Width = 560f, Height = 700f;

    /// <summary>The picture of each index of a look, in the index order of <see cref="SetBabyAtlas"/>.</summary>
    public static readonly string[] PartFiles =
    [
        "head", "body", "eye_ball", "eyebrow", "eyelid_3", "eyelid_4", "eyelid_1", "eyelid_2", "eye_white", "curl",
        "mouth_smile", "mouth_open", "mouth_laugh", "mouth_grin", "mouth_cry_open", "mouth_chew", "mouth_pout", "mouth_wail",
        "nose", "diaper", "clothes", "bib",
    ];

    /// <summary>
    /// These paths start at the figure's root, without the root's own name, so they hold whatever
    /// name Build is given.
    /// </summary>
    public const string HeadPath = "Head";
    public const string MouthPath = HeadPath + "/Mouth";
    /// <summary>
    /// The order is shared with mouthIndex and with the atlas assignments in Build; a name moved
    /// here alone would get another mouth's picture and field.
    /// </summary>
    public static readonly string[] MouthNames =
        ["IdleMouth1", "IdleMouth3", "EatMouth1", "EatMouth2", "EatMouth4", "EatMouth6", "CryMouth0", "CryMouth1", "CryMouth2", "MouthBT1", "MouthBT2"];
    public static readonly string[] LidNames = ["EyeLid1", "EyeLid2", "EyeLid3", "EyeLid4"];
    /// <summary>
    /// Both paths must match, letter for letter, the side and inner names that Build passes to Eye,
    /// "Eye_Rigth" included.
    /// </summary>
    public const string EyeWhiteLeftPath = HeadPath + "/EyeLeft/Eye_Left/EyeWhite", EyeWhiteRightPath = HeadPath + "/EyeRight/Eye_Rigth/EyeWhite";

    /// <summary>
    /// The look here is the number in the folder name, 1 to 4, while Build takes 0 to 3. An index
    /// outside PartFiles throws.
    /// </summary>
    public static Sprite Part(GameEngine engine, int look, int index) =>
        engine.Resources.LoadSprite($"{Art}Baby{look}/{PartFiles[index]}.svg");

    public static Sprite Mark(GameEngine engine, string name) => engine.Resources.LoadSprite($"{Art}Marks/{name}.svg");

    /// <summary>
    /// The baby "Baby" under <paramref name="parent"/> at <paramref name="at"/>, scaled by <paramref name="scale"/>, in
    /// look <paramref name="look"/> (0 to 3) with no outfit or mark shown.
    /// </summary>
    public static BabyController Build(GameEngine engine, SceneObject parent, Vector2 at, float scale, int look = 0, string name = "Baby")
    {
        // Width and Height stay the layout size at any scale: a scale of 0.6 shows the 560 × 700
        // canvas as 336 × 420, and no part's coordinates change.
        var root = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(Width, Height));
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var atlas = root.AddComponent<SetBabyAtlas>();
        // All four looks are loaded up front. PartCount must not exceed the length of PartFiles,
        // or Part throws.
        for (var i = 0; i < SetBabyAtlas.PartCount; i++)
        {
            atlas.Baby1[i] = Part(engine, 1, i);
            atlas.Baby2[i] = Part(engine, 2, i);
            atlas.Baby3[i] = Part(engine, 3, i);
            atlas.Baby4[i] = Part(engine, 4, i);
        }
        var first = atlas.Look(look);
        Image Pic(SceneObject p, string n, int index, float x, float y, float w, float h, Vector2 origin) =>
            Picture(p, n, first[index]!, x, y, w, h, origin);

        // From here to the head the parts go from back to front. The diaper comes after the red
        // spots and so covers most of the second one, while the poop, dirt and bib come after what
        // they lie on. Worked example: the body's box starts at (100, 360) and measures 360 × 340,
        // so its centre is (280, 530), which is (0, -180) from the root's middle.
        atlas.Body = Pic(root, "Body", 1, 100, 360, 360, 340, Centre);
        atlas.RedSpots1 = Picture(root, "RedSpots1", Mark(engine, "red_spots"), 200, 440, 120, 80, Centre).SceneObject;
        atlas.RedSpots2 = Picture(root, "RedSpots2", Mark(engine, "red_spots"), 300, 610, 100, 66, Centre).SceneObject;
        atlas.BabyDiaper = Pic(root, "BabyDiaper", 19, 170, 540, 220, 120, Centre);
        atlas.Poop = Picture(root, "Poop", Mark(engine, "poop"), 225, 572, 110, 60, Centre).SceneObject;
        atlas.BabyClothes = Pic(root, "BabyClothes", 20, 140, 370, 280, 220, Centre);
        atlas.Dirt = Picture(root, "Dirt", Mark(engine, "dirt"), 180, 400, 200, 160, Centre).SceneObject;
        atlas.Bib = Pic(root, "Bib", 21, 205, 372, 150, 150, Centre);

        var headBox = new Vector4(90, 40, 380, 360);
        atlas.Head = Pic(root, "Head", 0, headBox.X, headBox.Y, headBox.Z, headBox.W, Centre);
        var head = atlas.Head.SceneObject;
        // The head's centre on the canvas, (280, 220). Children of the head must use it as their
        // origin instead of Centre, or they would land 130 units off in height.
        var h = new Vector2(headBox.X + headBox.Z / 2f, headBox.Y + headBox.W / 2f);
        (atlas.EyeWhiteLeft, atlas.EyeBallLeft, var lidsL) = Eye(head, "EyeLeft", "Eye_Left", first, 215, 235, h, mirrored: true);
        (atlas.EyeWhiteRight, atlas.EyeBallRight, var lidsR) = Eye(head, "EyeRight", "Eye_Rigth", first, 345, 235, h, mirrored: false);
        (atlas.EyeLidlLeft1, atlas.EyeLidlLeft2, atlas.EyeLidlLeft3, atlas.EyeLidlLeft4) = (lidsL[0], lidsL[1], lidsL[2], lidsL[3]);
        (atlas.EyeLidlRight1, atlas.EyeLidlRight2, atlas.EyeLidlRight3, atlas.EyeLidlRight4) = (lidsR[0], lidsR[1], lidsR[2], lidsR[3]);
        atlas.EyebrowLeft = Pic(head, "EyebrowLeft", 3, 180, 168, 70, 24, h);
        atlas.EyebrowRight = Pic(head, "EyebrowRight", 3, 310, 168, 70, 24, h);
        // Both brows share one picture, so the left is flipped about its own middle. Their
        // centres, x 215 and 345, lie 65 either side of the head's centre.
        atlas.EyebrowLeft.SceneObject.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        atlas.Nose = Pic(head, "Nose", 18, 260, 276, 40, 28, h);
        atlas.CleanNose = Picture(head, "CleanNose", Mark(engine, "nose_drip"), 284, 298, 30, 36, h).SceneObject;

        var mouth = SceneKit.Place(head.AddChild("Mouth", ui: true), At(280, 336, h), new Vector2(100, 60));
        // Picture index for each entry of MouthNames, by position. Several mouths share a picture:
        // IdleMouth1 and EatMouth1 both use 10, "mouth_smile".
        var mouthIndex = new[] { 10, 12, 10, 11, 13, 15, 16, 14, 17, 13, 11 };
        var mouths = new Image[MouthNames.Length];
        for (var i = 0; i < MouthNames.Length; i++)
        {
            // The mouths are stacked on one spot: a 100 × 60 box with origin (50, 30) puts each
            // centre at (0, 0) of the holder. Only the first starts active.
            mouths[i] = Picture(mouth, MouthNames[i], first[mouthIndex[i]]!, 0, 0, 100, 60, new Vector2(50, 30));
            mouths[i].SceneObject.SetActive(i == 0);
        }
        (atlas.IdleMouth1, atlas.IdleMouth3, atlas.EatMouth1, atlas.EatMouth2, atlas.EatMouth4, atlas.EatMouth6) = (mouths[0], mouths[1], mouths[2], mouths[3], mouths[4], mouths[5]);
        (atlas.CryMouth0, atlas.CryMouth1, atlas.CryMouth2, atlas.MouthBT1, atlas.MouthBT2) = (mouths[6], mouths[7], mouths[8], mouths[9], mouths[10]);
        var tissue = Picture(head, "CleanWithTissue", Mark(engine, "tissue_mark"), 215, 330, 130, 46, h).SceneObject;
        head.AddComponent<BabyEyesController>();

        atlas.SetMinigame(-1);
        // This runs after SetMinigame, so whatever that call shows, these parts still end up
        // hidden. Clothes and bib are stored as images and the marks as objects, hence the mixed
        // list.
        foreach (var mark in new[] { atlas.BabyClothes.SceneObject, atlas.Bib.SceneObject, atlas.RedSpots1, atlas.RedSpots2, atlas.Dirt, atlas.Poop, atlas.CleanNose, tissue })
            mark.SetActive(false);

        root.AddComponent<Animator>().Controller = BabyAnimations.Controller();
        return root.AddComponent<BabyController>(c =>
        {
            c.RedSpots = [atlas.RedSpots1, atlas.RedSpots2];
            c.Poop = atlas.Poop;
            c.DirtCltohes = atlas.Dirt;
            c.Clothes = atlas.BabyClothes;
            c.CleanWithTissue = tissue;
            c.atlas = atlas;
        });
    }

    private static readonly Vector2 Centre = new(Width / 2f, Height / 2f);

    /// <summary>A baby-canvas point (y down) relative to a parent centred at <paramref name="origin"/> (y up).</summary>
    public static Vector2 At(float x, float y, Vector2 origin) => new(x - origin.X, origin.Y - y);

    // A picture whose top-left is (x, y) of the baby canvas, under a parent centred at origin.
    private static Image Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float h, Vector2 origin) =>
        SceneKit.Picture(parent, name, sprite, At(x + w / 2f, y + h / 2f, origin), new Vector2(w, h));

    // "EyeLeft/Eye_Left/EyeWhite/EyeBallHolder/EyeBall" with the four lids over the ball; the left eye is the right
    // one mirrored, as its following reads its horizontal mirrored.
    private static (Image White, Image Ball, Image[] Lids) Eye(SceneObject head, string side, string inner, Sprite?[] look,
        float cx, float cy, Vector2 headCentre, bool mirrored)
    {
        // The outer object only carries the position, so mirroring the inner one flips the white,
        // ball and lids together without moving the eye.
        var eye = SceneKit.Place(head.AddChild(side, ui: true), At(cx, cy, headCentre), new Vector2(70, 80));
        var innerObj = SceneKit.Place(eye.AddChild(inner, ui: true), Vector2.Zero, new Vector2(70, 80));
        if (mirrored) innerObj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var white = SceneKit.Picture(innerObj, "EyeWhite", look[8]!, Vector2.Zero, new Vector2(70, 80));
        // The holder is added to the white before the lids, which keeps the ball beneath them.
        var holder = SceneKit.Place(white.SceneObject.AddChild("EyeBallHolder", ui: true), Vector2.Zero, new Vector2(40, 48));
        var ball = SceneKit.Picture(holder, "EyeBall", look[2]!, Vector2.Zero, new Vector2(40, 48));
        // The lid files sit in PartFiles as 3, 4, 1, 2, so this puts them back in order: EyeLid1
        // takes index 6, "eyelid_1", and EyeLid3 takes index 4, "eyelid_3".
        var lidIndex = new[] { 6, 7, 4, 5 };
        var lids = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            // Each lid is 6 units wider and taller than the white, so it overhangs by 3 on every
            // side. With all lids off the eye is open.
            lids[i] = SceneKit.Picture(white.SceneObject, LidNames[i], look[lidIndex[i]]!, Vector2.Zero, new Vector2(76, 86));
            lids[i].SceneObject.SetActive(false);
        }
        return (white, ball, lids);
    }
}
