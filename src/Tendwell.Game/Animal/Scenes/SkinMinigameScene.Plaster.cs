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
        var popup = AnimalFrameKit.Panel(popUps, PlasterPopUp, engine, new Vector2(600, 400), Art + "Popups/popup_tray.svg");
        var body = popup.Find("AnimationHolder/Body")!;
        for (var k = 0; k < PlasterChoices.Length; k++)
        {
            var at = new Vector2(-190 + 190 * (k % 3), 90 - 180 * (k / 3));
            var choice = SceneKit.Place(body.AddChild("Plaster" + (k + 1), ui: true), at, new Vector2(160, 160));
            choice.AddComponent<Image>(i => i.Sprite = S(engine, "Popups/choice_frame.svg"));
            var picture = SceneKit.Picture(choice, "Picture", S(engine, $"Popups/{PlasterChoices[k]}.svg"), Vector2.Zero, new Vector2(140, 70));
            picture.RaycastTarget = false;
            var lockImage = SceneKit.Picture(choice, PopupItem.LockImageName, S(engine, "Popups/lock.svg"), new Vector2(40, 40), new Vector2(60, 72));
            lockImage.RaycastTarget = false;
            lockImage.Enabled = false;
            var item = choice.AddComponent<PopupItem>(p =>
            {
                p.type = PopUpItemType.Plaster;
                p.popupItemSprite = picture.Sprite;
                p.popup = popup;
            });
            choice.AddComponent<Button>(b => b.OnClick.Bind(item, nameof(PopupItem.PopupItemClicked)));
        }
        popup.SetActive(false);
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
