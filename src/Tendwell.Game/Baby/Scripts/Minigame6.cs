/*
 * Sets up the toy-sorting scene and counts the toys put away. Deal does all the setup in one
 * sequence: it shuffles the floor places, draws three kinds, hands every placed toy its shelf,
 * sets the labels, then opens the curtain and aims the hint. From there MoveToy handles the
 * dragging alone and comes back through NextPhase. A place counts as taken once it has a child,
 * label or toy, so a shelf needs four places for its label and three toys.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Baby;

/// <summary>
/// The toys: nine toys of three kinds on the floor, three shelves each labelled with its kind; every toy put on
/// a free place of its own shelf is one action, the ninth completes the game. There is no baby in this scene.
/// </summary>
public class Minigame6 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 6";

    public static int CompletedActionNo;

    public Image?[] toysShelf = new Image?[3];
    public Image?[] toys = [];
    public Sprite?[] toysSprites = [];
    public SceneObject?[] StartPositions = [];
    public SceneObject?[] Shelf1Positions = [], Shelf2Positions = [], Shelf3Positions = [];
    public int toyImgA, toyImgB, toyImgC;

    protected override int Total => 9;
    protected override int Level => 6;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }
    protected override string? NextLocation => null;

    protected override void OnStart()
    {
        StartSequence(Deal());
    }

    /// <summary>
    /// MoveToy.SnapToTarget reaches this by name and requires no receiver, so a rename here must be
    /// made there too.
    /// </summary>
    public void NextPhase() => CompletedAction();

    private SceneObject?[] Shelf(int k) => k switch { 0 => Shelf1Positions, 1 => Shelf2Positions, _ => Shelf3Positions };

    private IEnumerator Deal()
    {
        // A hundred random swaps shuffle the floor places; drawing the same index twice just
        // leaves the order as it is.
        for (var i = 0; i < 100 && StartPositions.Length > 0; i++)
        {
            int a = Random.Range(0, StartPositions.Length), b = Random.Range(0, StartPositions.Length);
            (StartPositions[a], StartPositions[b]) = (StartPositions[b], StartPositions[a]);
        }
        var n = toysSprites.Length;
        // The redraw loops below end only if three different sprites exist; with fewer, the kinds
        // keep the values of their fields.
        if (n >= 3)
        {
            toyImgA = Random.Range(0, n);
            do toyImgB = Random.Range(0, n); while (toyImgB == toyImgA);
            do toyImgC = Random.Range(0, n); while (toyImgC == toyImgA || toyImgC == toyImgB);
        }
        int[] kinds = [toyImgA, toyImgB, toyImgC];
        for (var d = 0; d < toys.Length; d++)
        {
            // The array holds the toys' images, while the object to move is the parent, which
            // carries MoveToy. A toy without a parent or a floor place is passed over.
            if (toys[d]?.SceneObject.Parent is not { } toyObject || d >= StartPositions.Length || StartPositions[d] is not { } place) continue;
            toyObject.SetParent(place, keepWorldPosition: false);
            toyObject.Transform.LocalPosition = Vector3.Zero;
            // Toys 0 to 2 belong to the first shelf, 3 to 5 to the second and the rest to the
            // third: toy 7 gives 7 / 3 = 2.
            var shelf = Math.Min(d / 3, 2);
            if (kinds[shelf] < n) toys[d]!.Sprite = toysSprites[kinds[shelf]];
            if (toyObject.GetComponent<MoveToy>() is { } toy)
            {
                toy.ShelfIndex = shelf + 1;
                toy.TargetPoint = Shelf(shelf);
            }
        }
        for (var k = 0; k < 3; k++)
        {
            if (toysShelf[k] is not { } label || Shelf(k).Length == 0) continue;
            if (kinds[k] < n) label.Sprite = toysSprites[kinds[k]];
            var spot = Shelf(k)[Random.Range(0, Shelf(k).Length)];
            if (spot != null && label.SceneObject.Parent is { } labelObject)
            {
                labelObject.SetParent(spot, keepWorldPosition: false);
                labelObject.Transform.LocalPosition = Vector3.Zero;
            }
        }
        // The counter is static, so a count from an earlier visit would otherwise carry over.
        CompletedActionNo = 0;
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.2f, false);
        yield return Wait.Seconds(1f);
        OpenCurtain();
        // The hint uses toy 5, the last one of the second shelf, so its end point is drawn from
        // Shelf(1). The labels are already placed, which keeps the label's place out of the draw.
        if (Tutorial.Instance is { } hint && hint.tutStartPos.Length > 0 && hint.tutEndPos.Length > 0 && toys.Length > 5)
        {
            if (toys[5]?.SceneObject.Parent is { } toy5 && hint.tutStartPos[0] is { } s) s.Transform.Position = toy5.Transform.Position + new Vector3(0f, 0.2f, 0f);
            var free = Shelf(1).Where(p => p != null && p.Children.Count == 0).ToList();
            if (free.Count > 0 && hint.tutEndPos[0] is { } e) e.Transform.Position = free[Random.Range(0, free.Count)]!.Transform.Position + new Vector3(0f, 0.2f, 0f);
            hint.ShowTutorial(0);
        }
        AdsManager.Instance.HideBannerAd();
    }
}
