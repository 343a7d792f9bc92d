using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The sewing game's contract on a needle's spots: a first child holding the open wound, then the sewn one
/// (hidden until the game is won there; the game swaps them on that first child).
/// </summary>
public static class SewingWoundSpots
{
    public const string WoundName = "Wound", OpenWoundName = "Open", SewnWoundName = "Sewn";

    public static void Add(GameEngine engine, TreatmentTool needle, string openArt, string sewnArt)
    {
        var res = engine.Resources;
        foreach (var spot in needle.allTargetItems)
        {
            var own = spot.GetComponent<SpriteRenderer>()!;
            own.Enabled = false;
            var wound = spot.AddChild(WoundName);
            wound.SetAsFirstSibling();
            SceneKit.Sprite(wound.AddChild(OpenWoundName), res.LoadSprite(openArt), own.SortingOrder);
            SceneKit.Sprite(wound.AddChild(SewnWoundName), res.LoadSprite(sewnArt), own.SortingOrder).Enabled = false;
        }
    }

    /// <summary>The open wound the sewing game closes: the picture that shows on the needle's first spot.</summary>
    public static SpriteRenderer OpenWound(TreatmentTool needle) =>
        needle.allTargetItems[0].Find($"{WoundName}/{OpenWoundName}")!.GetComponent<SpriteRenderer>()!;
}
