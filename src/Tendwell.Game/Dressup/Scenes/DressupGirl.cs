using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>
/// A girl built from her layers on one 400 × 800 canvas, back to front: back hair, body, shoes, pants, shirt,
/// dress, bag and bracelet, front hair and the two head-wear ornaments (the right one mirrored).
/// </summary>
public static class DressupGirl
{
    public static readonly Vector2 Canvas = new(400, 800);

    public sealed record Pictures(SceneObject Root, Image BackHair, Image Body, Image ShoeLeft, Image ShoeRight, Image Pants, Image Shirt, Image Dress,
        Image SockLeft, Image SockRight, Image FrontHair, Image PamPamLeft, Image PamPamRight);

    public const string ChangeItem = Tendwell.Game.Wardrobe.OutfitPictures.ChangeItemState;

    /// <summary>
    /// Where each layer's picture lies on the girl's canvas (left, top, width, height in canvas units, y down), the
    /// box its file is cropped to, and the first catalogue item it shows; the right ornament is the left one mirrored.
    /// </summary>
    private static readonly (string Name, string Kind, float X, float Y, float W, float H, bool Animated)[] Layers =
    [
        ("BackHair", "hair_back", 40, 36, 320, 444, false), ("Body", "body", 0, 0, 400, 800, false),
        ("ShoeLeft", "shoe_left", 145, 672, 62, 96, true), ("ShoeRight", "shoe_right", 195, 672, 62, 96, true),
        ("Pants", "pants", 138, 462, 124, 276, true), ("Shirt", "shirt", 106, 312, 188, 200, true), ("Dress", "dress", 96, 316, 208, 432, true),
        ("Bag", "bag", 55, 500, 125, 150, true), ("Bracelet", "bracelet", 262, 490, 44, 30, true),
        ("FrontHair", "hair_front", 90, 70, 220, 145, false), ("PamPamLeft", "headwear", 82, 80, 100, 100, true), ("PamPamRight", "headwear", 82, 80, 100, 100, true),
    ];

    /// <summary>The girl's object at a place and scale; <paramref name="changeItem"/> gives the clothes their "ChangeItem" bounce.</summary>
    public static Pictures Build(SceneObject parent, string name, GameEngine engine, Vector2 at, float scale, bool changeItem)
    {
        var girl = SceneKit.Place(parent.AddChild(name, ui: true), at, Canvas);
        girl.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var images = new Dictionary<string, Image>();
        foreach (var (layer, kind, x, y, w, h, animated) in Layers)
        {
            var mirrored = layer == "PamPamRight";
            var centre = new Vector2(x + w * 0.5f - Canvas.X * 0.5f, Canvas.Y * 0.5f - (y + h * 0.5f));
            if (mirrored) centre.X = -centre.X;
            var image = SceneKit.Picture(girl, layer, engine.Resources.LoadSprite(DressupArt.Layer(kind, 0)), centre, new Vector2(w, h));
            if (mirrored) image.SceneObject.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            if (animated && changeItem) image.SceneObject.AddComponent<Animator>().Controller = Bounce(layer, mirrored ? -1f : 1f);
            images[layer] = image;
        }
        return new Pictures(girl, images["BackHair"], images["Body"], images["ShoeLeft"], images["ShoeRight"], images["Pants"], images["Shirt"],
            images["Dress"], images["Bag"], images["Bracelet"], images["FrontHair"], images["PamPamLeft"], images["PamPamRight"]);
    }

    /// <summary>A girl in her own clothes: the body, hair and shirt of girl <paramref name="girl"/>, pants 0 and shoes 0.</summary>
    public static Pictures Own(SceneObject parent, string name, GameEngine engine, int girl, Vector2 at, float scale)
    {
        var p = Build(parent, name, engine, at, scale, changeItem: false);
        var res = engine.Resources;
        var (hair, shirt) = GirlSelection.Defaults[girl];
        p.Body.Sprite = res.LoadSprite(DressupArt.Layer("body", girl));
        p.BackHair.Sprite = res.LoadSprite(DressupArt.Layer("hair_back", hair));
        p.FrontHair.Sprite = res.LoadSprite(DressupArt.Layer("hair_front", hair));
        p.Shirt.Sprite = res.LoadSprite(DressupArt.Layer("shirt", shirt));
        p.Pants.Sprite = res.LoadSprite(DressupArt.Layer("pants", 0));
        p.ShoeLeft.Sprite = res.LoadSprite(DressupArt.Layer("shoe_left", 0));
        p.ShoeRight.Sprite = res.LoadSprite(DressupArt.Layer("shoe_right", 0));
        // In her own clothes: no dress, nothing in her hair or hands.
        foreach (var off in new[] { p.Dress, p.PamPamLeft, p.PamPamRight, p.SockLeft, p.SockRight }) off.Enabled = false;
        return p;
    }

    /// <summary>The girl's <see cref="CharacterSetUp"/> with the ten catalogues and the six bodies.</summary>
    public static CharacterSetUp SetUp(Pictures p, GameEngine engine, bool dressesAtCreation = true, bool drawingOnly = false)
    {
        var res = engine.Resources;
        Sprite?[] List(string kind, int n) => Enumerable.Range(0, n).Select(i => (Sprite?)res.LoadSprite(DressupArt.Layer(kind, i))).ToArray();
        return p.Root.AddComponent<CharacterSetUp>(c =>
        {
            c.dressesAtCreation = dressesAtCreation;
            c.drawingOnly = drawingOnly;
            c.PamPams = List("headwear", DressupArt.HeadWears);
            c.BackHear = List("hair_back", DressupArt.Hairs);
            c.FrontHear = List("hair_front", DressupArt.Hairs);
            c.Shirt = List("shirt", DressupArt.Shirts);
            c.Pants = List("pants", DressupArt.Pants);
            c.Dress = List("dress", DressupArt.Dresses);
            c.LeftSock = List("bag", DressupArt.Bags);
            c.RightSock = List("bracelet", DressupArt.Bags);
            c.LeftShoe = List("shoe_left", DressupArt.Shoes);
            c.RightShoe = List("shoe_right", DressupArt.Shoes);
            c.Bodies = List("body", DressupArt.Girls);
            (c.BackHairObject, c.FrontHairObject, c.LeftPamObject, c.RightPamObject) = (p.BackHair, p.FrontHair, p.PamPamLeft, p.PamPamRight);
            (c.ShirtObject, c.PantsObject, c.DressObject) = (p.Shirt, p.Pants, p.Dress);
            (c.LeftSockObject, c.RightSockObject, c.LeftShoeObject, c.RightShoeObject) = (p.SockLeft, p.SockRight, p.ShoeLeft, p.ShoeRight);
            c.BodyObject = p.Body;
        });
    }

    private static AnimatorController Bounce(string name, float sx)
    {
        var idle = AnimationClip.Create("Idle", 0.1f).Build();
        var change = AnimationClip.Create(ChangeItem, 0.35f)
            .Scale("", (0f, new Vector3(sx, 1f, 1f)), (0.15f, new Vector3(sx * 1.08f, 1.08f, 1f)), (0.35f, new Vector3(sx, 1f, 1f))).Build();
        return AnimatorController.Create(name + "Change").Layer("Base", l => l.State("Idle", idle).State(ChangeItem, change).DefaultState("Idle")).Build();
    }
}
