using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string BonePuzzleName = "BonesPuzzleGame";

    /// <summary>The leg's pieces: centre on the panel of the slot, size, where the piece waits, picture number (by order).</summary>
    private static readonly (Vector2 Slot, Vector2 Size, Vector2 Waits)[] LegBones =
    [
        (new(360, 430), new(120, 320), new(90, 470)),
        (new(360, 740), new(120, 300), new(630, 560)),
        (new(360, 945), new(240, 170), new(190, 1150)),
    ];

    /// <summary>
    /// The bone puzzle ("BonesPuzzleGame"): the cat's front leg on the X-ray screen, three pieces to drag into their
    /// slots. The clinic shows the panel, then calls <see cref="BonePuzzleManager.StartGame"/>.
    /// </summary>
    public static (SceneObject Panel, BonePuzzleManager Manager) BonePuzzle(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, BonePuzzleName, "bone_panel.svg");
        var bar = ProgressBar(panel, engine);
        Picture(panel, engine, "Silhouette", "bone_silhouette.svg", FromTopLeft(360, 650), new Vector2(400, 780));

        for (var k = 0; k < LegBones.Length; k++)
        {
            var (at, size, _) = LegBones[k];
            var slot = Picture(panel, engine, $"BoneSlot{k + 1}", $"bone_slot_{k + 1}.svg", FromTopLeft(at.X, at.Y), size);
            // A small target: a piece snaps only once it is brought well onto its slot.
            slot.SceneObject.AddComponent<BoxCollider2D>(b => { b.Size = size * 0.3f; b.IsTrigger = true; });
            slot.SceneObject.AddComponent<BonePartScript>(b => { b.boneIndex = k; b.part = false; });
        }
        var pieces = new SceneObject[LegBones.Length];
        for (var k = 0; k < LegBones.Length; k++)
        {
            var (_, size, rest) = LegBones[k];
            var image = Picture(panel, engine, $"BonePiece{k + 1}", $"bone_piece_{k + 1}.svg", FromTopLeft(rest.X, rest.Y), size);
            image.RaycastTarget = true;
            var piece = image.SceneObject;
            // The contact box is on only while the piece is held, so a resting piece never snaps.
            piece.AddComponent<BoxCollider2D>(b => { b.Size = size * 0.3f; b.IsTrigger = true; b.Enabled = false; });
            piece.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            piece.AddComponent<PanelItemDrag>(d => d.returnToStartPosition = false);
            piece.AddComponent<BonePartScript>(b => { b.boneIndex = k; b.part = true; });
            pieces[k] = piece;
        }

        var manager = panel.AddComponent<BonePuzzleManager>(m =>
        {
            m.boneParts = pieces;
            m.maxPoints = pieces.Length;
            m.progressBar = bar;
            m.progressBarFillSpeed = 0.02f;
            m.bonePartsDraggingSpeed = 20f;
            m.bonePartsReturningSpeed = 40f;
        });
        panel.SetActive(false);
        return (panel, manager);
    }
}
