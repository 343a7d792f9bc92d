using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// What both feeding scenes are built from: the kitchen with the baby in the high chair, the food smear the spoon
/// leaves on the face, the spoon that carries spoonfuls from the dish to the mouth, and the tissue that wipes it.
/// </summary>
public static class FeedingStage
{
    public const string Art = "art/Baby/Feeding/";
    public static readonly Vector2 BabyAt = new(0, 250);
    public const float BabyScale = 0.72f;
    public static readonly Vector2 ToolAt = new(200, -330);

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file + ".svg");

    /// <summary>The scene's kitchen, its controller on the camera, and the baby in its high chair; returns the mouth's canvas point.</summary>
    public static (T Game, SceneObject Canvas, Vector2 Mouth) Kitchen<T>(Scene scene, GameEngine engine) where T : FeedingGame, new()
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, Art + "background_kitchen.svg");
        var game = camera.SceneObject.AddComponent<T>();
        game.babyC = BabyFigure.Build(engine, canvas, BabyAt, BabyScale);
        game.babyC.GetComponent<SetBabyAtlas>()!.SetMinigame(4); // with the bib the selection showed
        SceneKit.Picture(canvas, "HighChair", S(engine, "high_chair"), BabyAt + new Vector2(0, -240), new Vector2(460, 300)).RaycastTarget = false;
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);
        var mouth = BabyFigure.At(280, 336, centre) * BabyScale + BabyAt;
        return (game, canvas, mouth);
    }

    /// <summary>A clip that scales an object from one uniform size to another.</summary>
    public static AnimationClip Grow(string name, float from, float to, float seconds = 0.4f, string path = "") =>
        AnimationClip.Create(name, seconds).Scale(path, (0f, from), (seconds, to)).Build();

    /// <summary>An animator that starts at a resting clip and knows the named others.</summary>
    public static Animator Animate(SceneObject o, string name, params AnimationClip[] clips)
    {
        var controller = AnimatorController.Create(name).Layer("Base", l =>
        {
            foreach (var clip in clips) l.State(clip.Name, clip);
            l.DefaultState(clips[0].Name);
        }).Build();
        return o.AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>An object that takes touches over its whole box (a clear picture) with a picture child shown on it.</summary>
    public static SceneObject Item(SceneObject parent, string name, Sprite art, Vector2 at, Vector2 size, Vector2? pictureAt = null, Vector2? pictureSize = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        o.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        var picture = SceneKit.Picture(o, "Picture", art, pictureAt ?? Vector2.Zero, pictureSize ?? size);
        picture.RaycastTarget = false;
        return o;
    }

    /// <summary>
    /// The food left around the mouth ("CleanWithTissue"), the spoon (hidden until its step) and the tissue (its
    /// object off until the spoonfuls are given). The bowl point is where the spoon dips.
    /// </summary>
    public static void SpoonAndTissue(FeedingGame game, SceneObject canvas, GameEngine engine, Vector2 mouth, SceneObject bowlPoint,
        SceneObject food, SceneObject foodStart, SceneObject foodEnd, Image? mixing = null)
    {
        var smear = SceneKit.Picture(canvas, "CleanWithTissue", S(engine, "food_smear"), mouth + new Vector2(0, 4), new Vector2(150, 84));
        smear.RaycastTarget = false;
        var mouthPoint = SceneKit.Place(canvas.AddChild("MouthPoint", ui: true), mouth, new Vector2(10, 10));

        var spoonObject = Item(canvas, "Spoon", S(engine, "spoon"), ToolAt, new Vector2(200, 130), new Vector2(56, -24), new Vector2(200, 120));
        SceneKit.Place(spoonObject.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        var onSpoon = SceneKit.Picture(spoonObject, "FoodSpoon", S(engine, "spoon_food"), Vector2.Zero, new Vector2(58, 40));
        onSpoon.RaycastTarget = false;
        onSpoon.SceneObject.SetActive(false);
        game.animSpoon = Animate(spoonObject, "Spoon", Grow("Start", 0f, 0f, 0.1f), Grow("showSpoon", 0f, 1f), Grow("hideSpoon", 1f, 0f));
        spoonObject.AddComponent<Spoon>(s =>
        {
            s.TargetPoint = [bowlPoint, mouthPoint];
            s.FoodSpoon = onSpoon;
            s.FoodBowl = food;
            s.FoodBowlStartPos = foodStart;
            s.FoodBowlEndPos = foodEnd;
            s.CleanWithTissue = smear;
            s.MixingFood = mixing;
            s.babyC = game.babyC;
            // Wide enough for a child's rough drop on the bowl or the mouth, the two far apart.
            s.testDistance = 0.6f;
            s.Enabled = false;
        });

        var tissue = Item(canvas, "Tissue", S(engine, "tissue"), ToolAt, new Vector2(150, 130));
        game.cgTissue = tissue.AddComponent<CanvasGroup>();
        var wipe = AnimationClip.Create(DragItem.TissueClean, 1.2f).RotationZ("", (0f, 0f), (0.3f, 18f), (0.6f, -18f), (0.9f, 18f), (1.2f, 0f)).Build();
        var tissueAnim = Animate(tissue, "Tissue", AnimationClip.Create("Idle", 0.1f).RotationZ("", (0f, 0f)).Build(), wipe);
        tissue.AddComponent<DragItem>(d =>
        {
            d.animationType = DragItem.TissueClean;
            d.ItemNo = FeedingGame.TissueItemNo;
            d.animator = tissueAnim;
            d.TargetPoint = [mouthPoint];
        });
        tissue.SetActive(false);
    }
}
