/*
 * Builds a three by three board of holes and the animation states they share. Each hole object
 * carries the Animator, and the clips move, fade and scale its child named "Mole", which holds the
 * sprite, the collider and the MoleScript. State names come from MoleScript's constants, so script
 * and controller agree on them. The manager receives the parent of all holes as allMoles, and the
 * score text once the canvas exists.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>"WhackAMole": nine holes in three rows; each creature rises from behind its hole's front rim.</summary>
public static class WhackAMoleScene
{
    public const string Name = "WhackAMole";
    // The creature rises half a unit behind the front rim, fading in, so its feet never show below the rim.
    private const float Up = 0.95f, Down = 0.45f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = ArcadeSceneKit.Manager<WhackAMoleManager>(scene);
        manager.startingTime = 30f;
        manager.timeForClockSmashed = 5f;
        manager.moleWhackedTimeAdd = 1f;
        manager.pointsForGoodMoleWhacked = 1;
        manager.wrongMoleWhackedDecreaseTime = 3f;
        manager.pointsDecreasedForWrongMoleWhacked = 1;
        var world = ArcadeSceneKit.World(scene, engine, "arcade_whackamole_background.svg");
        Sprite Art(string name) => ArcadeSceneKit.Art(engine, ArcadeSceneKit.Arcade + name + ".svg");
        var (back, front) = (Art("mole_hole_back"), Art("mole_hole_front"));
        var (hit, spare, clock) = (Art("mole_hit"), Art("mole_spare"), Art("mole_clock"));
        // One controller serves all nine holes; the pictures go in the order hit, spare, clock,
        // which Controller ties to its three whacked states.
        var controller = Controller(Art("mole_hit_whacked"), Art("mole_spare_whacked"), Art("mole_clock_whacked"));
        var moles = SceneKit.Child(world, "Moles", new Vector3(0, -0.6f, 0));
        manager.allMoles = moles.Transform;
        for (var i = 0; i < 9; i++)
        {
            // The remainder picks the column and the quotient the row, top row first: hole 0 is at
            // (-2.3, 2.8), hole 5 at (2.3, 0) and hole 8 at (2.3, -2.8).
            var hole = SceneKit.Child(moles, "Hole" + i, new Vector3((i % 3 - 1) * 2.3f, (1 - i / 3) * 2.8f, 0));
            hole.AddComponent<Animator>().Controller = controller;
            // The name must stay "Mole", because the clips find their target by it.
            var mole = SceneKit.Child(hole, "Mole", new Vector3(0, Down, 0));
            // Each row takes three sorting orders: back 1, creature 2, front 3 in the top row,
            // then 4 to 6 and 7 to 9. The front rim thus covers its own creature, and a lower row
            // draws over the one above. Alpha 0 matches the idle state.
            mole.AddComponent<SpriteRenderer>(r => { r.Sprite = hit; r.SortingOrder = 2 + 3 * (i / 3); r.Color = new Color(1, 1, 1, 0); });
            mole.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1.7f, 1.8f));
            // Here badSprite is the creature to hit and goodSprite the one to spare; swapping them
            // would break the match with the whacked pictures.
            mole.AddComponent<MoleScript>(m => { m.badSprite = hit; m.goodSprite = spare; m.timeSprite = clock; });
            SceneKit.Sprite(SceneKit.Child(hole, "HoleBack", Vector3.Zero), back, 1 + 3 * (i / 3));
            SceneKit.Sprite(SceneKit.Child(hole, "HoleFront", new Vector3(0, -0.15f, 0)), front, 3 + 3 * (i / 3));
        }
        manager.scoreText = ArcadeSceneKit.Canvas(scene, engine, manager).Score;
    }

    /// <summary>The hole's states: the creature rises, waits and sinks in 1 s at speed 1; a hit shows its picture and sinks.</summary>
    private static AnimatorController Controller(Sprite hitWhacked, Sprite spareWhacked, Sprite clockWhacked)
    {
        // Idle pins the creature low and transparent, so a hole at rest shows nothing.
        var idle = AnimationClip.Create("Idle", 0.1f).PositionY("Mole", (0f, Down)).Alpha("Mole", (0f, 0f)).Build();
        // Rises during the first 0.2 s, stays up until 0.8 s and is down again at 1 s; height and
        // alpha share their key times so that it is invisible whenever it is fully down.
        var active = AnimationClip.Create(MoleScript.MoleActive, 1f)
            .PositionY("Mole", (0f, Down), (0.2f, Up), (0.8f, Up), (1f, Down))
            .Alpha("Mole", (0f, 0f), (0.2f, 1f), (0.8f, 1f), (1f, 0f)).Build();
        // Starts from the raised height whatever point the creature had reached, squashes to 0.85
        // at 0.1 s, recovers by 0.3 s, then sinks and fades until 0.6 s.
        AnimationClip Whacked(string name, Sprite picture) => AnimationClip.Create(name, 0.6f)
            .Sprite("Mole", (0f, picture))
            .Scale("Mole", (0f, 1f), (0.1f, 0.85f), (0.3f, 1f))
            .PositionY("Mole", (0f, Up), (0.3f, Up), (0.6f, Down))
            .Alpha("Mole", (0f, 1f), (0.3f, 1f), (0.6f, 0f)).Build();
        return AnimatorController.Create("Hole")
            .Layer("Base", l => l.State("Idle", idle).State(MoleScript.MoleActive, active)
                .State(MoleScript.MoleWhacked, Whacked(MoleScript.MoleWhacked, hitWhacked))
                .State(MoleScript.BadMoleWhacked, Whacked(MoleScript.BadMoleWhacked, spareWhacked))
                .State(MoleScript.TimeWhacked, Whacked(MoleScript.TimeWhacked, clockWhacked))
                .DefaultState("Idle"))
            .Build();
    }
}
