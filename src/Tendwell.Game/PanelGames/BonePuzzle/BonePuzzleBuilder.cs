using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Builds the X-ray puzzle's pop-up panel on the level's canvas: the X-ray screen with its slots, the pieces in a
/// tray below it, the whole picture that is mended, and the close button. The level wires its X-ray tool in
/// <see cref="BonePuzzle.rendgenItem"/> and opens the panel from that tool.
/// </summary>
public static class BonePuzzleBuilder
{
    public const string Name = "BonePuzzlePanel";

    /// <summary>The glow of a slot without its own picture, and how much larger than the piece it is.</summary>
    private const string SlotGlowArt = "bone_slot_glow.svg";
    private const float SlotGlowScale = 1.6f;

    /// <summary>A piece: its slot's centre on the 400 × 480 X-ray frame (y up), picture size, place in the tray (frame units), pictures.</summary>
    public sealed record Piece(Vector2 At, Vector2 Size, Vector2 Tray, string Art, string? SlotArt);

    /// <summary>A puzzle's pieces, their size in the tray, and whether a whole tooth (outline, mended picture) goes with them.</summary>
    public sealed record Layout(Piece[] Pieces, float RestScale, bool WholeTooth)
    {
        /// <summary>The X-ray frame's centre on the panel.</summary>
        public Vector2 FrameAt { get; init; } = new(0, 45);

        /// <summary>The pieces wait in a tray below the panel; without it they wait on the panel itself.</summary>
        public bool PiecesTray { get; init; } = true;
    }

    /// <summary>The panel with a game's own manager, piece and mini-game end classes, pictures and pieces.</summary>
    public static SceneObject Build<TManager, TPart, TGame>(SceneObject canvas, GameEngine engine, PuzzleArt look, Layout layout)
        where TManager : BonePuzzle, new() where TPart : BonePuzzlePiece, new() where TGame : PanelGameEnd, new()
    {
        var parts = layout.Pieces;
        var res = engine.Resources;
        var panel = PuzzlePanelFrame.Panel<TGame>(canvas, engine, Name, new Vector2(0, 120), "bone_panel.svg", look);
        if (layout.PiecesTray) SceneKit.Picture(panel, "PiecesTray", res.LoadSprite(look.Path("popup_tray.svg")), new Vector2(0, -520), new Vector2(640, 260));

        var frame = SceneKit.Place(panel.AddChild("XRayFrame"), layout.FrameAt, new Vector2(400, 480));
        if (layout.WholeTooth) SceneKit.Picture(frame, "Silhouette", res.LoadSprite(look.Path("bone_silhouette.svg")), Vector2.Zero, new Vector2(400, 480));

        for (var k = 0; k < parts.Length; k++) Slot<TPart>(frame, engine, k, parts[k], look);
        var pieces = new SceneObject[parts.Length];
        for (var k = 0; k < parts.Length; k++) pieces[k] = MakePiece<TPart>(frame, engine, k, parts[k], layout.RestScale, look);
        Animator? toothAnimator = null;
        if (layout.WholeTooth)
        {
            // Last in the frame, so the mended tooth shows over the snapped pieces.
            var tooth = SceneKit.Place(frame.AddChild("BrokenTooth"), Vector2.Zero, new Vector2(400, 480));
            toothAnimator = tooth.AddComponent<Animator>(a => a.Controller = BonePuzzleAnimations.Tooth());
            var fixedTooth = SceneKit.Picture(tooth, "Fixed", res.LoadSprite(look.Path("bone_tooth_fixed.svg")), Vector2.Zero, new Vector2(400, 480)).SceneObject;
            fixedTooth.SetActive(false);
        }

        var (closeButton, hint) = PuzzlePanelFrame.CloseButton(panel, engine, new Vector2(-20, -20), new Vector2(120, 120), new Vector2(1f, 1f),
            "FinishedHint", new Vector2(-40, -40), new Vector2(70, 70), look);

        var manager = panel.AddComponent<TManager>(m =>
        {
            m.boneParts = pieces;
            m.maxPoints = pieces.Length;
            m.bonePartsDraggingSpeed = 20f;
            m.bonePartsReturningSpeed = 40f;
            m.closeButton = closeButton;
            m.closeButtonFinishedAnimationHolder = hint;
            m.brokenToothAnimator = toothAnimator;
        });
        closeButton.OnClick.Bind(manager, nameof(BonePuzzle.ClosePanel));
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Slot<TPart>(SceneObject frame, GameEngine engine, int k, Piece part, PuzzleArt look) where TPart : BonePuzzlePiece, new()
    {
        var (at, size) = (part.At, part.Size);
        // A slot drawn on the panel's own picture has a glow instead, round the piece, so a landing still shows.
        var slot = SceneKit.Place(frame.AddChild($"BoneSlot{k + 1}"), at, part.SlotArt == null ? size * SlotGlowScale : size);
        var art = part.SlotArt ?? SlotGlowArt;
        slot.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(look.Path(art)); i.RaycastTarget = false; i.PreserveAspect = part.SlotArt == null; });
        // A small target: a piece snaps only once it is brought well onto its slot.
        slot.AddComponent<BoxCollider2D>(b => { b.Size = size * 0.3f; b.IsTrigger = true; });
        slot.AddComponent<Animator>(a => a.Controller = part.SlotArt == null ? BonePuzzleAnimations.SlotGlow() : BonePuzzleAnimations.Slot());
        slot.AddComponent<TPart>(b => { b.boneIndex = k; b.part = false; });
        return slot;
    }

    private static SceneObject MakePiece<TPart>(SceneObject frame, GameEngine engine, int k, Piece part, float restScale, PuzzleArt look)
        where TPart : BonePuzzlePiece, new()
    {
        var size = part.Size;
        var piece = SceneKit.Place(frame.AddChild($"BonePiece{k + 1}"), part.Tray, size);
        piece.Transform.LocalScale = new Vector3(restScale, restScale, 1f);
        // The picture takes the presses, so the piece stays pressable while its contact box is off.
        piece.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(look.Path(part.Art)));
        piece.AddComponent<BoxCollider2D>(b => { b.Size = size * 0.3f; b.IsTrigger = true; b.Enabled = false; });
        piece.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        piece.AddComponent<BonePieceDrag>(d =>
        {
            d.returnToStartPosition = false;
            d.scaleWhenGrabbed = true;
            d.scaleVector = Vector3.One;
            d.originalScale = new Vector3(restScale, restScale, 1f);
        });
        piece.AddComponent<TPart>(b => { b.boneIndex = k; b.part = true; });
        return piece;
    }
}
