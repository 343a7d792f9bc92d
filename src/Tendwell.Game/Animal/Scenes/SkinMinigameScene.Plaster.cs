using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class SkinMinigameScene
{
    public const string PlasterPopUp = "PlasterPopUp";
    public static readonly string[] PlasterChoices = ["plaster_plain", "plaster_paws", "plaster_bones", "plaster_fish", "plaster_hearts", "plaster_stars"];

    /// <summary>"PopUps/PlasterPopUp": the tray of plaster patterns the plaster tool opens on a cut.</summary>
    private static void PlasterChoicesPopUp(SceneObject popUps, GameEngine engine)
    {
        MiniGameKit.ChoiceTray(popUps, engine, PlasterPopUp, "Plaster", PlasterChoices, 3, 190, new Vector2(140, 70),
            (popup, choice, picture) => MiniGameKit.LockableChoice(choice, picture, engine, popup, PopUpItemType.Plaster));
    }

    /// <summary>
    /// The plaster box becomes the treatment tool of the cuts: dropped on a cut it vanishes and opens the plaster
    /// choices; the chosen plaster goes on that cut, and the box comes back for the next cut once the clock is done.
    /// </summary>
    private static void PlasterTool(SceneObject canvas, MiniGame1Manager manager)
    {
        var box = canvas.Find(MiniGame1Manager.PlasterPath)!;
        box.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(90, 90); b.IsTrigger = true; });
        box.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var drag = box.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        var popup = canvas.Find("PopUps/" + PlasterPopUp)!;
        box.AddComponent<HoldItemOverItem>(t =>
        {
            t.allTargetItems = canvas.Find("PetSpots/Cuts")!.Children.ToList();
            t.targetItemsCountMin = t.targetItemsCountMax = Cuts;
            t.justDragToAppropriatePlace = true;
            t.opensPopup = true;
            t.itemPopup = popup;
            t.needSpriteSetAndAnimationPlay = true;
            t.graphicsDissappearWhenTargetReached = true;
        });
        foreach (var item in popup.GetComponentsInChildren<PopupItem>(includeInactive: true)) item.itemForThisPopup = box;
        manager.plasterDrag = drag;
    }
}
