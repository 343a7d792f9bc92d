/*
 * Builds the board in one pass: manager settings, background, four targets, then four homes with
 * their pictures, and last the canvas. Targets and offered pictures both carry a SplitItGameItem;
 * missionItem is set only on the targets. The pieces are created without a picture, and the
 * manager gets the sprite pool and both sets of objects to work with.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>"SplitIt": up to four targets on plates above, four pictures on their home plates below.</summary>
public static class SplitItScene
{
    public const string Name = "SplitIt";
    /// <summary>The clock's own starting seconds: the clock does not read this game's manager.</summary>
    public const float ClockSeconds = 30f;
    private const float IconScale = 0.7f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = ArcadeSceneKit.Manager<SplitItGameManager>(scene);
        manager.timeForLevelCompleted = 8f;
        manager.pointsForLevelCompleted = 5;
        manager.pointsForMatchedObjects = 1;
        manager.pointsLostForBadMatchedObjects = 1;
        manager.offeredObjectsReturningSpeed = 6f;
        // The pool reuses the icon names of MemoryGameScene, loaded through MatchItScene, so a
        // change to that list changes this game too.
        manager.allItemSprites = [.. MemoryGameScene.Icons.Select(i => MatchItScene.Icon(engine, i))];
        var world = ArcadeSceneKit.World(scene, engine, "arcade_splitit_background.svg");

        var targets = SceneKit.Child(world, "Targets", new Vector3(0, 1.4f, 0));
        var plate = ArcadeSceneKit.Art(engine, ArcadeSceneKit.Arcade + "splitit_target_plate.svg");
        var missions = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            // Four columns 1.4 apart and centred on zero: x is -2.1, -0.7, 0.7 and 2.1.
            var target = ArcadeSceneKit.Piece(targets, "Target" + i, null, new Vector3(-2.1f + 1.4f * i, 0, 0), IconScale, 10, new Vector2(1.6f, 1.6f));
            var back = SceneKit.Child(target, "Plate", Vector3.Zero);
            // The plate hangs under a target scaled by 0.7, so dividing by that scale gives 0.65 /
            // 0.7, about 0.93, and a net size of 0.65.
            back.Transform.LocalScale = new Vector3(0.65f / IconScale, 0.65f / IconScale, 1f);
            SceneKit.Sprite(back, plate, 5);
            // Plates start hidden; the item keeps a reference in its plate field so that one can
            // be shown later.
            back.SetActive(false);
            target.AddComponent<SplitItGameItem>(t => { t.missionItem = true; t.plate = back; });
            missions.Add(target);
        }
        manager.missionObjects = [.. missions];

        var homes = SceneKit.Child(world, "Homes", new Vector3(0, -3f, 0));
        var home = ArcadeSceneKit.Art(engine, ArcadeSceneKit.Arcade + "splitit_home_plate.svg");
        for (var i = 0; i < 4; i++)
        {
            // Homes stand 1.6 apart, at x -2.4, -0.8, 0.8 and 2.4, a little wider than the
            // targets.
            var at = new Vector3(-2.4f + 1.6f * i, 0, 0);
            var slot = SceneKit.Child(homes, "Home" + i, at);
            var place = SceneKit.Child(slot, "Plate", Vector3.Zero);
            place.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            SceneKit.Sprite(place, home, 5);
            // Order 20 draws an offered picture over the targets (10) and the plates (5). Its slot
            // is unscaled, so the home plate beside it needs no correction.
            var item = ArcadeSceneKit.Piece(slot, SplitItGameItem.OfferedName, null, Vector3.Zero, IconScale, 20, new Vector2(1.6f, 1.6f));
            item.AddComponent<SplitItGameItem>();
            manager.offeredObjects.Add(item);
        }
        manager.scoreText = ArcadeSceneKit.Canvas(scene, engine, manager, ClockSeconds).Score;
    }
}
