/*
 * Lays out the conveyor matching game and hands its settings and pieces to MatchItManager. Build
 * creates the manager first, since the canvas made at the end needs it, then the tracks, the six
 * framed targets and the markers at each track's exit end. Conveyor items are not built here: the
 * manager receives a factory that makes one on each call. Targets and items are made without a
 * picture, and the manager holds the sprites for them.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>"MatchIt": six targets between two conveyor tracks, the upper running right and the lower left.</summary>
public static class MatchItScene
{
    public const string Name = "MatchIt";
    private const float UpperY = 3.3f, LowerY = -3.8f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = ArcadeSceneKit.Manager<MatchItManager>(scene);
        manager.startingTime = 40f;
        manager.itemsMovingSpeed = 1f;
        manager.timeForLevelCompleted = 15f;
        manager.pointsForLevelCompleted = 5;
        manager.distanceBetweenItemsInTracks = 1.3f;
        // Uses the memory game's icon names, so a name added there also needs an icon_ picture for
        // this scene.
        manager.allItemSprites = [.. MemoryGameScene.Icons.Select(i => Icon(engine, i))];
        var world = ArcadeSceneKit.World(scene, engine, "arcade_matchit_background.svg");
        var track = ArcadeSceneKit.Art(engine, ArcadeSceneKit.Arcade + "matchit_track.svg");
        SceneKit.Sprite(SceneKit.Child(world, "UpperTrack", new Vector3(0, UpperY, 0)), track, 0);
        SceneKit.Sprite(SceneKit.Child(world, "LowerTrack", new Vector3(0, LowerY, 0)), track, 0);

        var targets = SceneKit.Child(world, "Targets", new Vector3(0, -0.2f, 0));
        var frame = ArcadeSceneKit.Art(engine, ArcadeSceneKit.Arcade + "matchit_target_frame.svg");
        var missions = new List<SceneObject>();
        for (var i = 0; i < MatchItManager.Targets; i++)
        {
            // Three columns by two rows: i = 0 lands at (-2.2, 1.1) and i = 4 at (0, -1.1). A
            // seventh target would fall on the fourth, as i = 6 gives the same place as i = 3.
            var at = new Vector3((i % 3 - 1) * 2.2f, i < 3 ? 1.1f : -1.1f, 0);
            SceneKit.Sprite(SceneKit.Child(targets, "Frame" + i, at), frame, 2);
            var target = ArcadeSceneKit.Piece(targets, "Target" + i, null, at, 0.8f, 3, new Vector2(1.6f, 1.6f));
            target.AddComponent<MatchItMissionItem>();
            missions.Add(target);
        }
        manager.missionObjects = [.. missions];

        // Left and right here tell apart the two markers of one track, not the sides of the scene.
        // The upper pair stands at x = 3.3 and 5.2, the lower pair at -3.3 and -5.2. The inner
        // ones are bare positions without a collider; the outer ones are triggers.
        manager.leftColliderUp = SceneKit.Child(world, "LeftColliderUp", new Vector3(3.3f, UpperY, 0));
        manager.rightColliderUp = Wrap(world, MatchiItItem.RightColliderUp, new Vector3(5.2f, UpperY, 0));
        manager.rightColliderDown = SceneKit.Child(world, "RightColliderDown", new Vector3(-3.3f, LowerY, 0));
        manager.leftColliderDown = Wrap(world, MatchiItItem.LeftColliderDown, new Vector3(-5.2f, LowerY, 0));
        var conveyor = SceneKit.Child(world, "Conveyor", Vector3.Zero);
        // Each call adds a new item at the conveyor's origin, so the caller has to place it. Its
        // 1.6 box at scale 0.7 is 1.12 wide, under the 1.3 between items, so neighbours do not
        // overlap.
        manager.item = i =>
        {
            var item = ArcadeSceneKit.Piece(conveyor, "Item" + i, null, Vector3.Zero, 0.7f, 20, new Vector2(1.6f, 1.6f));
            item.AddComponent<MatchiItItem>();
            return item;
        };
        manager.scoreText = ArcadeSceneKit.Canvas(scene, engine, manager).Score;
    }

    internal static Sprite Icon(GameEngine engine, string name) => ArcadeSceneKit.Art(engine, $"{ArcadeSceneKit.Arcade}icons/icon_{name}.svg");

    private static SceneObject Wrap(SceneObject world, string name, Vector3 at)
    {
        var o = SceneKit.Child(world, name, at);
        o.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.4f, 1.6f); c.IsTrigger = true; });
        return o;
    }
}
