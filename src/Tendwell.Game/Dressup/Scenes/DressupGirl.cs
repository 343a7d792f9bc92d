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

    /// <summary>The girl's object at a place and scale; <paramref name="changeItem"/> gives the clothes their "ChangeItem" bounce.</summary>
    public static Pictures Build(SceneObject parent, string name, GameEngine engine, Vector2 at, float scale, bool changeItem)
    {
        var girl = SceneKit.Place(parent.AddChild(name, ui: true), at, Canvas);
        girl.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var empty = engine.Resources.LoadSprite(DressupArt.Empty);
        Image Layer(string layer, bool animated, bool mirrored = false)
        {
            var image = SceneKit.Picture(girl, layer, empty, Vector2.Zero, Canvas);
            if (mirrored) image.SceneObject.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            if (animated && changeItem) image.SceneObject.AddComponent<Animator>().Controller = Bounce(layer, mirrored ? -1f : 1f);
            return image;
        }
        return new Pictures(girl, Layer("BackHair", false), Layer("Body", false), Layer("ShoeLeft", true), Layer("ShoeRight", true),
            Layer("Pants", true), Layer("Shirt", true), Layer("Dress", true), Layer("Bag", true), Layer("Bracelet", true),
            Layer("FrontHair", false), Layer("PamPamLeft", true), Layer("PamPamRight", true, mirrored: true));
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
        p.Dress.Enabled = false;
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
