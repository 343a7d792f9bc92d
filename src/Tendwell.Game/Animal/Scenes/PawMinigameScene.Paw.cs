using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class PawMinigameScene
{
    /// <summary>The spots of the five tools: dirty pads, cuticles, the long and the split claws, and all four claws.</summary>
    private sealed record Spots(List<SceneObject> Dirt, List<SceneObject> Cuticles, List<SceneObject> LongClaws, List<SceneObject> SplitClaws, List<SceneObject> Claws);

    // Each claw's layers, top first: its rough picture (long or split), the plain claw it is filed or clipped to,
    // and under both the polished claw that shows when the polish has been put on.
    public const string RoughClaw = "Rough", PlainClaw = "Plain", PolishedClaw = "Polished";

    /// <summary>The four toes' claw roots and turns on the paw picture (y down, degrees as drawn).</summary>
    private static readonly (Vector2 Root, float Angle)[] Toes = [(new(172, 256), -28f), (new(248, 202), -8f), (new(352, 202), 8f), (new(428, 256), 28f)];
    private static readonly bool[] ToeClawIsLong = [true, false, false, true];

    /// <summary>A point of the paw picture (top-left origin, y down) in the spots' units.</summary>
    public static Vector2 OnPaw(Vector2 p) => new(p.X - 300f, 350f - p.Y);

    /// <summary>"FG/PawSpots", laid over the paw on the stage: the claws, the cuticles at their roots and the dirt on the pads.</summary>
    private static Spots PawSpots(SceneObject fg, GameEngine engine)
    {
        var spots = SceneKit.Place(fg.AddChild("PawSpots", ui: true), PawCentre, new Vector2(600, 700));
        spots.Transform.LocalScale = new Vector3(PawScale, PawScale, 1f);
        SceneObject Group(string name) => SceneKit.Place(spots.AddChild(name, ui: true), Vector2.Zero, new Vector2(600, 700));
        var claws = Group("Claws");
        var cuticles = Group("Cuticles");
        var dirt = Group("Dirt");
        var all = new List<SceneObject>();
        var cuts = new List<SceneObject>();
        for (var i = 0; i < Toes.Length; i++)
        {
            all.Add(Claw(claws, engine, i));
            cuts.Add(Spot(cuticles, engine, "Cuticle" + (i + 1), OnPaw(Toes[i].Root), new Vector2(70, 34), -Toes[i].Angle, "Marks/cuticle.svg"));
        }
        var pads = new List<SceneObject>
        {
            Spot(dirt, engine, "Dirt1", OnPaw(new(300, 400)), new Vector2(110, 80), 0f, "Marks/paw_dirt.svg"),
            Spot(dirt, engine, "Dirt2", OnPaw(new(428, 300)), new Vector2(80, 58), 0f, "Marks/paw_dirt.svg"),
        };
        return new Spots(pads, cuts, all.Where((_, i) => ToeClawIsLong[i]).ToList(), all.Where((_, i) => !ToeClawIsLong[i]).ToList(), all);
    }

    /// <summary>
    /// A claw spot over its middle, turned as its toe: its three layers, its marker and its sparkle. The claw
    /// pictures have their root at (30, 96), so the middle lies 46 units out from the root along the claw.
    /// </summary>
    private static SceneObject Claw(SceneObject parent, GameEngine engine, int toe)
    {
        var (root, angle) = Toes[toe];
        var turn = -angle * MathF.PI / 180f;
        var middle = OnPaw(root) + new Vector2(-46f * MathF.Sin(turn), 46f * MathF.Cos(turn));
        var size = new Vector2(60, 100);
        var claw = SceneKit.Place(parent.AddChild("Claw" + (toe + 1), ui: true), middle, size);
        claw.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        claw.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(70, 100); c.IsTrigger = true; });
        var kind = ToeClawIsLong[toe] ? ("claw_long", "claw_filed") : ("claw_broken", "claw_clipped");
        SceneKit.Picture(claw, PolishedClaw, S(engine, "Marks/claw_polished.svg"), Vector2.Zero, size).RaycastTarget = false;
        SceneKit.Picture(claw, PlainClaw, S(engine, $"Marks/{kind.Item2}.svg"), Vector2.Zero, size).RaycastTarget = false;
        SceneKit.Picture(claw, RoughClaw, S(engine, $"Marks/{kind.Item1}.svg"), Vector2.Zero, size).RaycastTarget = false;
        Marker(claw, engine, new Vector2(96, 96));
        PetToolKit.Sparkle(claw, engine);
        return claw;
    }

    /// <summary>A spot whose untreated picture "AnimationHolder" is wiped or pushed away, with its marker and sparkle.</summary>
    private static SceneObject Spot(SceneObject parent, GameEngine engine, string name, Vector2 at, Vector2 size, float angle, string art)
    {
        var spot = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        spot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        spot.AddComponent<BoxCollider2D>(c => { c.Size = Vector2.Max(size, new Vector2(60, 50)); c.IsTrigger = true; });
        SceneKit.Picture(spot, "AnimationHolder", S(engine, art), Vector2.Zero, size).RaycastTarget = false;
        Marker(spot, engine, new Vector2(90, 90));
        PetToolKit.Sparkle(spot, engine);
        return spot;
    }

    private static void Marker(SceneObject spot, GameEngine engine, Vector2 size)
    {
        var marker = SceneKit.Picture(spot, "IndicatorHolder", S(engine, "Marks/indicator.svg"), Vector2.Zero, size);
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
    }
}
