/*
 * Builds the toy sorting scene: three shelves with four places each, a label per shelf, a three by
 * three grid of floor places and nine draggable toys. Build hands all of these to Minigame6 on the
 * camera as arrays, and their indexes are what ties them together. It gives the toys and labels no
 * final position, only the places they can go to.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 6": nine toys of three kinds on the nursery floor and three shelves, each labelled with the kind
/// that goes on it; a label takes one of its shelf's four places.
/// </summary>
public static class ToysScene
{
    public const string Name = Minigame6.SceneName;
    public static readonly float[] ShelfY = [330f, 140f, -50f];
    public static readonly float[] PlaceX = [-225f, -75f, 75f, 225f];
    public static readonly float[] FloorX = [-220f, 0f, 220f];
    public static readonly float[] FloorY = [-290f, -420f, -550f];

    public static void Build(Scene scene, GameEngine engine)
    {
        var (camera, canvas) = BabyStage.Stage(scene, engine, BabyStage.Art + "background_dressing.svg");
        var game = camera.SceneObject.AddComponent<Minigame6>();
        // The first three sprites also become the shelf labels, by index; the rattle is a fourth
        // kind that no label gets here.
        game.toysSprites = [BathScene.S(engine, "duck"), BathScene.S(engine, "boat"), BathScene.S(engine, "fish"), LullabyScene.S(engine, "rattle")];

        var shelves = new SceneObject?[3][];
        for (var k = 0; k < 3; k++)
        {
            // The board is drawn 70 below its row of places, at y 260, 70 and -120, so that things
            // put on a place stand above it.
            SceneKit.Picture(canvas, "Shelf" + (k + 1), BabyStage.S(engine, "shelf"), new Vector2(0, ShelfY[k] - 70), new Vector2(640, 60));
            shelves[k] = new SceneObject?[PlaceX.Length];
            for (var p = 0; p < PlaceX.Length; p++)
                shelves[k][p] = SceneKit.Place(canvas.AddChild($"Shelf{k + 1}Place{p + 1}", ui: true), new Vector2(PlaceX[p], ShelfY[k]), new Vector2(10, 10));
        }
        (game.Shelf1Positions, game.Shelf2Positions, game.Shelf3Positions) = (shelves[0], shelves[1], shelves[2]);
        var labels = canvas.AddChild("Labels", ui: true);
        for (var k = 0; k < 3; k++)
        {
            var label = SceneKit.Picture(labels, "Label" + (k + 1), BabyStage.S(engine, "label_frame"), Vector2.Zero, new Vector2(120, 120));
            var kind = SceneKit.Picture(label.SceneObject, "Kind", game.toysSprites[k]!, Vector2.Zero, new Vector2(80, 70));
            kind.PreserveAspect = true;
            // The kind on a label is drawn at 60% opacity, which sets it apart from the real toys.
            kind.Color = new Color(1f, 1f, 1f, 0.6f);
            game.toysShelf[k] = kind;
        }
        var floor = canvas.AddChild("Floor", ui: true);
        floor.RectTransform!.StretchToParent();
        var places = new List<SceneObject?>();
        // Rows go from top to bottom and each from left to right: Place1 is (-220, -290), Place4
        // (-220, -420) and Place9 (220, -550). The name is worked out before the place is added,
        // hence the count plus one.
        foreach (var y in FloorY)
            foreach (var x in FloorX)
                places.Add(SceneKit.Place(floor.AddChild("Place" + (places.Count + 1), ui: true), new Vector2(x, y), new Vector2(10, 10)));
        game.StartPositions = [.. places];
        var toys = new Image?[9];
        // Nine toys match the nine floor places, so a change to FloorX or FloorY has to be matched
        // here.
        for (var d = 0; d < 9; d++)
        {
            // The root carries MoveToy and a clear 130 by 120 image, slightly larger than the
            // picture inside it. The game's array holds the pictures, so moving a whole toy means
            // going to the picture's parent.
            var toy = SceneKit.Place(floor.AddChild("Toy" + (d + 1), ui: true), Vector2.Zero, new Vector2(130, 120));
            toy.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
            toys[d] = SceneKit.Picture(toy, "Picture", game.toysSprites[0]!, Vector2.Zero, new Vector2(120, 105));
            toys[d]!.PreserveAspect = true;
            toy.AddComponent<MoveToy>();
        }
        game.toys = toys;

        BabyStage.ItemHolder(canvas, 560f);
        BabyStage.Menus(canvas, engine, game, new Vector2(0, -150));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 100));
        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        // Both points are made at the centre, since no toy has been given a floor place while
        // Build runs.
        BabyStage.HintHand(canvas, engine, [BabyStage.Point(points, "Toy", Vector2.Zero)], [BabyStage.Point(points, "Shelf", Vector2.Zero)]);
        BabyStage.Finish(scene, engine, canvas);
    }

}
