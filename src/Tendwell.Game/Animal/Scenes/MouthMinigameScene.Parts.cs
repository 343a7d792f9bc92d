using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.MiniGames;

namespace Animal;

public static partial class MouthMinigameScene
{
    /// <summary>The spots of the four tools that work inside the open mouth, by group.</summary>
    private sealed record Spots(List<SceneObject> Food, List<SceneObject> Breath, List<SceneObject> Ulcers, List<SceneObject> Tartar);

    /// <summary>
    /// "CharacterInjuriesHolder" (shown once the mouth is open): food remains, the bad breath, the ulcers and the
    /// tartar, laid over the zoomed pet. Each spot's untreated picture is its "AnimationHolder"; a treated picture
    /// lies under it.
    /// </summary>
    private static Spots InjuriesHolder(SceneObject main, GameEngine engine)
    {
        var holder = main.AddChild("CharacterInjuriesHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        var anim = holder.AddChild("AnimationHolder", ui: true);
        anim.RectTransform!.StretchToParent();
        var injuries = anim.AddChild("Injuries", ui: true);
        injuries.RectTransform!.StretchToParent();
        SceneObject Group(string name)
        {
            var g = injuries.AddChild(name, ui: true);
            g.RectTransform!.StretchToParent();
            return g;
        }
        var tartar = Group("TartarPlaces");
        var t = new List<SceneObject>
        {
            Spot(tartar, engine, "TartarUpper", Zoomed(300, 356), new Vector2(200, 52) * ZoomScale, "Marks/tartar_upper.svg", null),
            Spot(tartar, engine, "TartarLower", Zoomed(300, 476), new Vector2(200, 48) * ZoomScale, "Marks/tartar_lower.svg", null),
        };
        var ulcers = Group("AphtaPlaces");
        var u = new List<SceneObject>
        {
            Spot(ulcers, engine, "Ulcer1", Zoomed(240, 422), new Vector2(44, 44) * ZoomScale, "Marks/ulcer.svg", "Marks/ulcer_healed.svg"),
            Spot(ulcers, engine, "Ulcer2", Zoomed(372, 432), new Vector2(44, 44) * ZoomScale, "Marks/ulcer.svg", "Marks/ulcer_healed.svg"),
        };
        var food = Group("FoodPlaces");
        var f = new List<SceneObject>
        {
            Spot(food, engine, "Food1", Zoomed(237, 383), new Vector2(40, 40) * ZoomScale, "Marks/food_bit.svg", null),
            Spot(food, engine, "Food2", Zoomed(371, 463), new Vector2(40, 40) * ZoomScale, "Marks/food_bit_2.svg", null),
        };
        var breath = Group("ThroatSprayPlaces");
        var b = new List<SceneObject>
        {
            Spot(breath, engine, "BadBreath", Zoomed(300, 410), new Vector2(140, 100) * ZoomScale, "Marks/bad_breath.svg", "Marks/breath_fresh.svg"),
        };
        holder.SetActive(false);
        return new Spots(f, b, u, t);
    }

    /// <summary>A spot: its trigger, the treated picture (if any), the untreated "AnimationHolder", the marker and a sparkle.</summary>
    private static SceneObject Spot(SceneObject parent, GameEngine engine, string name, Vector2 at, Vector2 size, string art, string? treated)
    {
        var spot = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        spot.AddComponent<BoxCollider2D>(c => { c.Size = Vector2.Max(size, new Vector2(60, 60)); c.IsTrigger = true; });
        if (treated != null) SceneKit.Picture(spot, "Treated", S(engine, treated), Vector2.Zero, size).RaycastTarget = false;
        SceneKit.Picture(spot, "AnimationHolder", S(engine, art), Vector2.Zero, size).RaycastTarget = false;
        var marker = SceneKit.Picture(spot, "IndicatorHolder", S(engine, "Marks/indicator.svg"), Vector2.Zero, new Vector2(90, 90));
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
        PetToolKit.Sparkle(spot, engine);
        return spot;
    }

    /// <summary>The bar and both buttons along the top middle.</summary>
    private static readonly PhaseMenus.Layout Menus = new(new(0, -90), new(400, 74), new(16, -2), new(340, 30),
        new(-290, -90), new(0.5f, 1f), new(290, -90), new(0.5f, 1f));

    /// <summary>The bar, the home and pet-select buttons, Next on the main panel, the tooth pop-up, the leave dialog and the curtain.</summary>
    private static SceneObject MenusAndFrame(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGame2Manager manager, SceneObject main)
    {
        // Next stands on the main panel; the bar is the manager's own, empty from the start.
        var menus = MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -400), Menus, main);
        var bar = menus.Find("ProgressBarHolder/ProgressBar")!.GetComponent<Image>()!;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        manager.progressBar = bar;

        SceneObject? popUps = null;
        AnimalFrameKit.Finish(canvas, engine, menu, p =>
        {
            popUps = p;
            AnimalFrameKit.LeaveDialog(p, engine, menu);
            ToothSelect(p, engine);
        });
        return popUps!;
    }

    /// <summary>"PopUps/ToothSelect": six new teeth; a choice goes into the gap of the tooth just pulled.</summary>
    private static void ToothSelect(SceneObject popUps, GameEngine engine)
    {
        MiniGameKit.ChoiceTray(popUps, engine, ToothPopUp, "Tooth", ToothChoices, 3, 190, new Vector2(68, 96), (popup, choice, picture) =>
        {
            var chooser = popup.GetComponent<ToothSelectPopUp>() ?? popup.AddComponent<ToothSelectPopUp>();
            choice.AddComponent<Button>(b => b.OnClick.Bind(chooser, nameof(ToothSelectPopUp.SelectTooth), picture.Sprite));
        });
    }
}
