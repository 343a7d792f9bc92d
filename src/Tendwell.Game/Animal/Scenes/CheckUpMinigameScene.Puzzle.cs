using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class CheckUpMinigameScene
{
    /// <summary>Centres of the four bones' places in the puzzle frame (400 × 480, y up from its middle).</summary>
    private static readonly (Vector2 At, Vector2 Size)[] Bones =
    [
        (new Vector2(0, 175), new Vector2(140, 110)),
        (new Vector2(0, 48), new Vector2(70, 160)),
        (new Vector2(0, -97), new Vector2(70, 150)),
        (new Vector2(0, -196), new Vector2(170, 80)),
    ];
    /// <summary>
    /// Where each piece waits below the panel, shuffled so none waits under its own place, and clear of the X-ray
    /// plate resting at the tool place so no bone looks like part of the picture on it.
    /// </summary>
    private static readonly float[] PieceX = [-130f, 220f, 300f, -260f];
    public const float PieceRestY = -450f, PieceRestScale = 0.6f;

    /// <summary>
    /// "InGamePanels/BonePuzzle": the X-ray screen of the pet's front leg with a slot per bone and the bones below it.
    /// Its close button shows once the last bone is in; it closes the panel and ends the X-ray's use.
    /// </summary>
    private static SceneObject BonePuzzle(SceneObject panels, GameEngine engine, MenuManager menu, HoldItemOverItem xray)
    {
        var panel = AnimalFrameKit.Panel(panels, "BonePuzzle", engine, new Vector2(600, 700), Art + "Xray/bone_panel.svg");
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, "Silhouette", S(engine, "Xray/bone_silhouette.svg"), Vector2.Zero, new Vector2(400, 480)).RaycastTarget = false;
        var slots = SceneKit.Place(body.AddChild("Slots", ui: true), Vector2.Zero, new Vector2(400, 480));
        // The bones and the close button stay out of the panel's pop-in, so no bone sweeps over a slot as it grows.
        var tray = panel.AddChild("Tray", ui: true);
        tray.RectTransform!.StretchToParent();
        var pieces = SceneKit.Place(tray.AddChild("Pieces", ui: true), Vector2.Zero, new Vector2(400, 480));
        for (var k = 0; k < Bones.Length; k++)
        {
            var (at, size) = Bones[k];
            var slot = SceneKit.Picture(slots, "Slot" + (k + 1), S(engine, $"Xray/bone_slot_{k + 1}.svg"), at, size);
            slot.RaycastTarget = false;
            slot.SceneObject.AddComponent<BoxCollider2D>(b => { b.Size = size * 0.5f; b.IsTrigger = true; });
            var done = SceneKit.Picture(slot.SceneObject, "Done", S(engine, "Xray/bone_slot_done.svg"), Vector2.Zero, new Vector2(120, 120));
            done.RaycastTarget = false;
            done.SceneObject.SetActive(false);

            var piece = SceneKit.Picture(pieces, "Piece" + (k + 1), S(engine, $"Xray/bone_piece_{k + 1}.svg"), new Vector2(PieceX[k], PieceRestY), size);
            piece.SceneObject.Transform.LocalScale = new Vector3(PieceRestScale, PieceRestScale, 1f);
            piece.SceneObject.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = true; });
            piece.SceneObject.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            piece.SceneObject.AddComponent<ItemDragScript>(d =>
            {
                d.draggingSpeed = 20f;
                d.scaleWhenGrabbed = true;
                d.scaleVector = Vector3.One;
                d.originalScale = new Vector3(PieceRestScale, PieceRestScale, 1f);
            });
            piece.SceneObject.AddComponent<BonePart>(b => b.bonePartSlot = slot.SceneObject);
        }
        var close = AnimalFrameKit.Button(tray, BonePart.CloseButton, engine, AnimalArt.ButtonClose, new Vector2(230, 290), 110, menu, menu,
            nameof(MenuManager.ClosePopUpMenu), panel);
        close.GetComponent<Button>()!.OnClick.Bind(xray, nameof(HoldItemOverItem.WaitForItemToFinishWorking), XrayWait);
        close.SetActive(false);
        panel.SetActive(false);
        return panel;
    }
}
