/*
 * Registers a template for each pony and builds its tree of pictures when the template is used.
 * Build adds the parts under "Pony", using Hair for the three tinted hair parts, and then hands
 * the resulting images and a fresh Catalogue to a CharacterSetUp on the root. Clothes start
 * disabled and hair starts visible in the pony's own colour. The layout tables are shared:
 * HairCentre derives its points from the same entries that Hair uses for placement, so the two
 * stay in step when a part is moved.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>
/// The pony templates "PonyCharacters/CharacterPony" + index: three ponies of one shape (a 600 × 600 picture facing
/// right), each with its own coat and hair colour. Hair is drawn white and takes its colour from the picture's tint,
/// so a dye shows at once. Each hair part has two children: its drops (wet) and its stars (clean).
/// </summary>
public static class PonyTemplates
{
    public static readonly Vector2 Size = new(600, 600);
    /// <summary>
    /// Indexed by pony in Build, so it needs at least TresselArt.Ponies entries; a shorter list
    /// makes Build throw.
    /// </summary>
    public static readonly Color[] HairColors = [Color.FromHex("#f48fb1"), Color.FromHex("#64b5f6"), Color.FromHex("#ffb74d")];
    public static readonly Color[] DyeColors =
    [
        Color.FromHex("#ef5350"), Color.FromHex("#ffca28"), Color.FromHex("#66bb6a"), Color.FromHex("#42a5f5"),
        Color.FromHex("#ab47bc"), Color.FromHex("#ff80ab"),
    ];

    /// <summary>Where each part's pivot sits in the pony (centre origin, y up), its size and its pivot.</summary>
    public static readonly (string Name, Vector2 At, Vector2 Size, Vector2 Pivot)[] HairLayout =
    [
        ("Mane1", new(65, 200), new(130, 240), new(0.5f, 1f)),
        ("Mane2", new(140, 205), new(90, 90), new(0.5f, 1f)),
        ("Tail", new(-150, 30), new(130, 250), new(0.8f, 1f)),
    ];

    /// <summary>The centre of each hair part at its full length, where its zones go.</summary>
    public static Vector2 HairCentre(int part)
    {
        var (_, at, size, pivot) = HairLayout[part];
        // Steps from the pivot to the middle of the part. For the tail, pivot (0.8, 1) and size
        // (130, 250) give an offset of (-39, -125), so (-150, 30) becomes (-189, -95).
        return at + new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
    }

    public static readonly Vector2[] Hooves = [new(-131, -212), new(-82, -221), new(21, -221), new(69, -212)];

    public static string Path(int index) => GlobalVariables.PonyTemplate + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(GameEngine engine)
    {
        for (var i = 0; i < TresselArt.Ponies; i++)
        {
            // The builder runs later and captures the variable, not its value. Without a copy per
            // pass, each builder would see the loop's final i, which is one past the last pony.
            var pony = i;
            engine.Resources.RegisterTemplate(new ObjectTemplate(Path(pony), e => Build(e, pony)));
        }
    }

    public static Data_DressUpContent Catalogue(GameEngine engine)
    {
        Sprite S(string p) => engine.Resources.LoadSprite(p);
        // The three hair lists follow the order of TresselArt.HairStyles, so one index means the
        // same style in mane1, mane2 and tail. Unlike the clothes lists, they have no leading null
        // entry for wearing nothing.
        List<Sprite?> Hair(string part) => TresselArt.HairStyles.Select(s => (Sprite?)S(TresselArt.Pony(part + "_" + s))).ToList();
        return new Data_DressUpContent
        {
            mane1 = Hair("mane1"),
            mane2 = Hair("mane2"),
            tail = Hair("tail"),
            hairColors = [.. DyeColors],
            wings = [null, S(TresselArt.Wear("wings_1")), S(TresselArt.Wear("wings_2"))],
            dresses = [null, S(TresselArt.Wear("dress_1")), S(TresselArt.Wear("dress_2"))],
            headWears = [null, S(TresselArt.Wear("crown")), S(TresselArt.Wear("flowers"))],
            feetDecos = [null, S(TresselArt.Wear("hoof_bow")), S(TresselArt.Wear("hoof_star"))],
        };
    }

    /// <summary>A pony: the setup component on the root, every part under "Pony", whose animator gives the idle bob.</summary>
    public static SceneObject Build(GameEngine engine, int index)
    {
        var res = engine.Resources;
        var root = new SceneObject("CharacterPony" + index.ToString(CultureInfo.InvariantCulture), ui: true);
        root.RectTransform!.SizeDelta = Size;
        var pony = SceneKit.Place(root.AddChild("Pony", ui: true), Vector2.Zero, Size);
        pony.AddComponent<Animator>().Controller = IdleController();
        Image Part(string name, string art, Vector2 at, Vector2 size, Color? tint = null)
        {
            var image = SceneKit.Picture(pony, name, res.LoadSprite(art), at, size);
            if (tint is { } t) image.Color = t;
            image.SceneObject.AddComponent<Animator>().Controller = ChangeController(name, "");
            // A pony wears nothing until it is dressed.
            image.Enabled = false;
            return image;
        }
        var wings = Part("Wings", TresselArt.Wear("wings_1"), new(-40, 70), new(260, 200));
        // The part numbers 2, 0 and 1 are positions in HairLayout; reordering that table would
        // swap the hair parts here.
        var tail = Hair(pony, engine, 2, HairColors[index]);
        SceneKit.Picture(pony, "Body", res.LoadSprite(TresselArt.Pony("body_" + index.ToString(CultureInfo.InvariantCulture))), Vector2.Zero, Size);
        var feet = pony.AddChild("FeetDeco", ui: true);
        SceneKit.Place(feet, Vector2.Zero, Size);
        for (var h = 0; h < Hooves.Length; h++)
        {
            // The bow is only a starting picture. Each hoof has its own animator, so each can play
            // the change on its own.
            var hoof = SceneKit.Picture(feet, "Hoof" + h.ToString(CultureInfo.InvariantCulture), res.LoadSprite(TresselArt.Wear("hoof_bow")), Hooves[h], new(60, 40));
            hoof.SceneObject.AddComponent<Animator>().Controller = ChangeController("Hoof", "");
            hoof.Enabled = false;
        }
        var dress = Part("Dress", TresselArt.Wear("dress_1"), new(-30, -40), new(340, 220));
        var mane1 = Hair(pony, engine, 0, HairColors[index]);
        var mane2 = Hair(pony, engine, 1, HairColors[index]);
        var head = Part("HeadWear", TresselArt.Wear("crown"), new(150, 250), new(140, 120));
        // feetDecoObj takes the holder rather than an image, because the hoof pictures sit below
        // it as separate children.
        root.AddComponent<CharacterSetUp>(c =>
        {
            c.dressUpData = Catalogue(engine);
            (c.wingsObj, c.dressObj, c.headWearObj, c.feetDecoObj) = (wings, dress, head, feet);
            (c.mane1Obj, c.mane2Obj, c.tailObj) = (mane1, mane2, tail);
        });
        return root;
    }

    private static Image Hair(SceneObject pony, GameEngine engine, int part, Color colour)
    {
        var res = engine.Resources;
        var (name, at, size, pivot) = HairLayout[part];
        // Any part above 1 would count as the tail here, but an index outside HairLayout has
        // already thrown in the line above.
        var art = (part == 0 ? "mane1" : part == 1 ? "mane2" : "tail") + "_own";
        var hair = SceneKit.Picture(pony, name, res.LoadSprite(TresselArt.Pony(art)), at, size);
        // With a pivot Y of 1 the hair hangs from its top edge, so a change of height moves only
        // the lower end.
        hair.SceneObject.RectTransform!.Pivot = pivot;
        hair.Color = colour;
        // The same pivot-to-centre step as in HairCentre, but without the part's position, since
        // the children are placed relative to the hair. For Mane1 it is (0, -120).
        var mid = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
        // A square based on the shorter side, with 20 to spare: 150 for Mane1 and the tail, 110
        // for Mane2.
        var extent = MathF.Min(size.X, size.Y) + 20;
        SceneKit.Picture(hair.SceneObject, "Drops", res.LoadSprite(TresselArt.Pony("drops")), mid, new(extent, extent)).SceneObject.SetActive(false);
        SceneKit.Picture(hair.SceneObject, "Stars", res.LoadSprite(TresselArt.Pony("stars")), mid, new(extent, extent)).SceneObject.SetActive(false);
        // The path must match the name of the "Stars" child created above, or the pop has nothing
        // to scale.
        hair.SceneObject.AddComponent<Animator>().Controller = ChangeController(name, "Stars");
        return hair;
    }

    /// <summary>"ChangeItem": a pop of the part (or, for hair, of its stars, so the hair keeps its length).</summary>
    private static AnimatorController ChangeController(string name, string path)
    {
        // As the default state, it keeps the part at rest until ChangeItemState is played.
        var still = AnimationClip.Create("Still", 0.1f).Build();
        // Grows to 1.25 at 0.2 seconds, dips to 0.92 at 0.35 and ends at 1, so the part is left at
        // its normal size.
        var change = AnimationClip.Create(CharacterSetUp.ChangeItemState, 0.5f)
            .Scale(path, (0f, 1f), (0.2f, 1.25f), (0.35f, 0.92f), (0.5f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Still", still).State(CharacterSetUp.ChangeItemState, change).DefaultState("Still")).Build();
    }

    private static AnimatorController IdleController()
    {
        // Rises 6 units in the first second and sinks back in the next; equal first and last keys
        // keep the loop free of a jump. Both states share this motion, so playing
        // LevelHorseCareManager.IdleState by name also bobs the pony.
        AnimationClip Bob(string name) => AnimationClip.Create(name, 2f).Loop().PositionY("", (0f, 0f), (1f, 6f), (2f, 0f)).Build();
        return AnimatorController.Create("Pony")
            .Layer("Base", l => l.State("Idle", Bob("Idle")).State(LevelHorseCareManager.IdleState, Bob(LevelHorseCareManager.IdleState)).DefaultState("Idle")).Build();
    }
}
