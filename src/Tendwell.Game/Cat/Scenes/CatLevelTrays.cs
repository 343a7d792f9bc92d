/*
 * Builds the food and plaster trays of the treatment room, and the template for the piece that
 * belongs to each. Food and Plaster both call Tray for the scrolling row and differ in pictures,
 * sizes and piece. The Plaster component sits on the row's pictures and on the pieces alike;
 * createdPlaster is set only on the pieces and tells the two apart. Trays are returned hidden, and
 * both the scroll object and its plate must be active before the row shows.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>The picture trays over the doctor panel: a row of pictures that scrolls sideways, and the piece each one makes.</summary>
public static class CatLevelTrays
{
    /// <summary>
    /// The order here is the order in the row, and the position gives the object name: food_fish
    /// becomes Food1. Each entry must match a picture file in the Tray folder, and each one added
    /// widens the row by 160.
    /// </summary>
    public static readonly string[] Foods = ["food_fish", "food_can", "food_kibble", "food_drumstick", "food_cheese", "food_milk"];

    /// <summary>
    /// The food tray: the scroll object (the list entry) holds the plate, so the plate goes off with its step.
    /// </summary>
    public static (SceneObject Scroll, SceneObject Plate, ObjectTemplate Piece) Food(SceneObject doctor, GameEngine engine)
    {
        var res = engine.Resources;
        var (scroll, plate) = Tray(doctor, engine, "FoodScrollRect", "FoodPlate", "Tray/food_plate.svg", Foods.Select(f => ("Food", $"Tray/{f}.svg", new Vector2(140, 140))).ToArray());
        var piece = new ObjectTemplate("Prefabs/Cat/FoodPiece", e =>
        {
            var o = new SceneObject("FoodPiece", ui: true);
            o.RectTransform!.SizeDelta = new Vector2(140, 140);
            // The template does not know which choice was pressed, so a new piece starts with the
            // fish picture.
            o.AddComponent<Image>(i => { i.Sprite = e.Resources.LoadSprite(CatLevelPatients.Art + "Tray/food_fish.svg"); i.RaycastTarget = false; });
            // The contact box is 20 units inside the picture on each side, so edges that merely
            // touch do not count as contact.
            o.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(100, 100); b.IsTrigger = true; });
            o.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Food(e.Resources.LoadSprite(CatLevelPatients.Art + "Tray/food_crumbs.svg")));
            o.AddComponent<Cat.Plaster>(p => p.createdPlaster = true);
            return o;
        });
        _ = res;
        return (scroll, plate, piece);
    }

    public static readonly string[] Plasters = ["plaster_plain", "plaster_dots", "plaster_stars", "plaster_hearts", "plaster_fish", "plaster_paws"];

    /// <summary>The plaster tray: a pressed picture makes a plaster that sticks onto a sewn cut.</summary>
    public static (SceneObject Scroll, SceneObject Plate, ObjectTemplate Piece) Plaster(SceneObject doctor, GameEngine engine)
    {
        var (scroll, plate) = Tray(doctor, engine, "PlastersScrollRect", "PlastersPlate", "Tray/plasters_plate.svg", Plasters.Select(f => ("Plaster", $"Tray/{f}.svg", new Vector2(180, 90))).ToArray());
        var piece = new ObjectTemplate("Prefabs/Cat/PlasterPiece", e =>
        {
            var o = new SceneObject("PlasterPiece", ui: true);
            o.RectTransform!.SizeDelta = new Vector2(180, 90);
            o.AddComponent<Image>(i => { i.Sprite = e.Resources.LoadSprite(CatLevelPatients.Art + "Tray/plaster_plain.svg"); i.RaycastTarget = false; });
            // Two thirds of the picture each way, so the plaster has to overlap its target by more
            // than its rim.
            o.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(120, 60); b.IsTrigger = true; });
            o.AddComponent<Cat.Plaster>(p => p.createdPlaster = true);
            return o;
        });
        return (scroll, plate, piece);
    }

    private static (SceneObject Scroll, SceneObject Plate) Tray(SceneObject doctor, GameEngine engine, string name, string plateName, string plateFile, (string Name, string File, Vector2 Size)[] pictures)
    {
        var res = engine.Resources;
        var scroll = SceneKit.Place(doctor.AddChild(name, ui: true), new Vector2(0, -500), new Vector2(720, 260));
        // The plate's centre is 130 below its top edge and the middle of the scroll area is (40 +
        // 204) / 2 = 122 below it, so the viewport sits 130 - 122 = 8 above the centre.
        var plate = SceneKit.Picture(scroll, plateName, res.LoadSprite(CatLevelPatients.Art + plateFile), Vector2.Zero, new Vector2(720, 260)).SceneObject;
        // The scroll area of the plate is (40, 40)-(680, 204).
        var view = SceneKit.Place(plate.AddChild("Viewport", ui: true), new Vector2(0, 130 - 122), new Vector2(640, 164));
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        view.AddComponent<RectMask2D>();
        // Four pictures fill the 640 wide viewport exactly. Six make a row of 960, centred at (960
        // - 640) / 2 = 160, so its left edge is at 160 - 480 = -320, the viewport's own left edge.
        const float pitch = 160f;
        // The row starts at the area's left edge and scrolls left.
        var content = SceneKit.Place(view.AddChild("Content", ui: true), new Vector2((pitch * pictures.Length - 640) / 2, 0), new Vector2(pitch * pictures.Length, 164));
        for (var k = 0; k < pictures.Length; k++)
        {
            // Centres are measured from the row's middle: with six pictures the first is at -480 +
            // 80 = -400 and the last at 400.
            var at = new Vector2(-pitch * pictures.Length / 2 + pitch * (k + 0.5f), 0);
            var frame = SceneKit.Picture(content, $"Choice{k + 1}", res.LoadSprite(CatLevelPatients.Art + "Tray/choice_frame.svg"), at, new Vector2(150, 150));
            frame.RaycastTarget = false;
            // The smaller ratio keeps the proportions and fits both sides into 130, inside the 150
            // frame: a 180 x 90 plaster is scaled by 0.72 to 130 x 65.
            var scale = Math.Min(130f / pictures[k].Size.X, 130f / pictures[k].Size.Y);
            var pic = SceneKit.Picture(content, $"{pictures[k].Name}{k + 1}", res.LoadSprite(CatLevelPatients.Art + pictures[k].File), at, pictures[k].Size * scale);
            // The picture takes the press, not the frame behind it, because the Plaster component
            // is on the picture's object.
            pic.RaycastTarget = true;
            pic.SceneObject.AddComponent<Cat.Plaster>();
        }
        scroll.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = view.RectTransform;
            s.Vertical = false;
            // Clamped stops the row at its ends, so it cannot be dragged out of the viewport.
            s.MovementType = MovementType.Clamped;
        });
        plate.SetActive(false);
        scroll.SetActive(false);
        return (scroll, plate);
    }
}
