/*
 * Lays out the cards and keeps the state that OnFrame works on. OnCreated settles the cell size
 * and spacing between grid and fields, derives half a step from them, collects the cards and lets
 * BuildSnapPositions list one resting position per card. WindowAt then turns a position into an
 * index of that list, and CardOfWindow turns the index into a card, since a vertical list runs the
 * other way. The order in OnCreated matters: each stage reads numbers the one before may have
 * replaced.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// A snapping carousel on the content of a scroll view: lays the cards out in one row or column, snaps to the
/// card nearest the position, scales and dims cards by their distance from the centre, and drives two arrows.
/// The content is centre-anchored, so its anchored position is its position along the list.
/// </summary>
public partial class SnapCarousel : Component
{
    /// <summary>
    /// Resting positions, highest first and symmetric about 0; its length also serves as the card
    /// count.
    /// </summary>
    public List<float> snapPositions = new();
    public float cellSizeX = 300f, cellSizeY = 400f;
    public float spacing = 40f;
    /// <summary>
    /// Half the distance between two neighbouring cards, set in OnCreated: (300 + 40) * 0.5 = 170
    /// with the default sizes.
    /// </summary>
    public float currentCharCheckTemp;
    public Vector3 newLerpPosition;
    public bool lerping;
    /// <summary>
    /// Share of the remaining way covered per frame, clamped to 0..1 on use: 1 arrives at once, 0
    /// never moves.
    /// </summary>
    public float lerpingSpeed = 0.2f;
    public bool holdingRect;
    public float focusedElementScale = 1f;
    public float unfocusedElementsScale = 0.7f;
    public List<SceneObject> listOfCharacters = new();
    public bool horizontalList = true;
    public SceneObject? backwardButton, forwardButton;
    public bool buttonPressed;
    public int currentCharacter;
    public bool shadeUnfocusedCharacters;
    public float shadePercentage = 0.6f;
    /// <summary>
    /// Matched to the cards by index; a null entry or a short array just leaves those cards
    /// undimmed.
    /// </summary>
    public Image?[] shadeImages = Array.Empty<Image?>();

    private ScrollRect? _scroll;

    /// <summary>The index the carousel opens at; the first element by default.</summary>
    protected virtual int StartIndex => 0;

    /// <summary>Whether a child of the content is a patient card; a game may keep other children there.</summary>
    protected virtual bool IsCard(SceneObject child) => true;

    /// <summary>The arrows' click; silent by default.</summary>
    protected virtual void PlayClick() { }

    private int Count => snapPositions.Count;
    private float Along => horizontalList ? RectTransform.AnchoredPosition.X : RectTransform.AnchoredPosition.Y;
    private float HalfStep => currentCharCheckTemp;

    protected override void OnCreated()
    {
        lerping = false;
        buttonPressed = false;
        currentCharacter = StartIndex == -1 ? 0 : StartIndex;
        var grid = GetComponent<GridLayoutGroup>();
        _scroll = SceneObject.Parent?.GetComponent<ScrollRect>();
        if (grid != null)
        {
            // A size already set on the grid wins over the fields; the fields only fill in a zero
            // one.
            if (grid.CellSize == Vector2.Zero) grid.CellSize = new Vector2(cellSizeX, cellSizeY);
            else (cellSizeX, cellSizeY) = (grid.CellSize.X, grid.CellSize.Y);
        }
        if (SceneObject.Parent?.RectTransform is { } parent) parent.SizeDelta = new Vector2(cellSizeX, cellSizeY);
        SetUpAxis(grid);
        currentCharCheckTemp = ((horizontalList ? cellSizeX : cellSizeY) + spacing) * 0.5f;

        snapPositions = new List<float>();
        // ActiveSelf also counts, so cards are found while a parent of the content is switched
        // off. Child order decides the card index.
        listOfCharacters = SceneObject.Children.Where(c => (c.ActiveInHierarchy || c.ActiveSelf) && IsCard(c)).ToList();
        BuildSnapPositions(listOfCharacters.Count);

        // Card 0 starts at full size even if the carousel opens elsewhere; the end of a snap in
        // OnFrame shrinks all but the current card.
        for (var i = 0; i < listOfCharacters.Count; i++)
        {
            var s = i == 0 ? focusedElementScale : unfocusedElementsScale;
            listOfCharacters[i].Transform.LocalScale = new Vector3(s, s, 1f);
            if (shadeUnfocusedCharacters && i > 0) Shade(i, shadePercentage);
        }
        if (currentCharacter != 0) MoveTo(currentCharacter);
    }

    /// <summary>
    /// May replace spacing with the grid's own value along the list, so it has to run before the
    /// half step and the snap positions are worked out.
    /// </summary>
    private void SetUpAxis(GridLayoutGroup? grid)
    {
        if (_scroll != null) (_scroll.Horizontal, _scroll.Vertical) = (horizontalList, !horizontalList);
        if (grid == null) return;
        if (horizontalList)
        {
            if (grid.Spacing == Vector2.Zero) grid.Spacing = new Vector2(spacing, 0f);
            else if (grid.Spacing.X != 0f) spacing = grid.Spacing.X;
            grid.StartAxis = GridAxis.Vertical;
            grid.Constraint = GridConstraint.FixedRowCount;
        }
        else
        {
            if (grid.Spacing == Vector2.Zero) grid.Spacing = new Vector2(0f, spacing);
            else if (grid.Spacing.Y != 0f) spacing = grid.Spacing.Y;
            grid.StartAxis = GridAxis.Horizontal;
            grid.Constraint = GridConstraint.FixedColumnCount;
        }
        grid.ConstraintCount = 1;
    }

    private void BuildSnapPositions(int n)
    {
        if (n == 0) return;
        var rt = RectTransform;
        var cell = horizontalList ? cellSizeX : cellSizeY;
        var size = cell * n + spacing * (n - 1);
        rt.SizeDelta = horizontalList ? new Vector2(size, cellSizeY) : new Vector2(cellSizeX, size);
        rt.AnchoredPosition = horizontalList
            ? new Vector2(size - 2f * spacing, rt.AnchoredPosition.Y)
            : new Vector2(rt.AnchoredPosition.X, -(size - 2f * spacing));
        // Three cards of 300 with spacing 40 make a size of 980, so the first rests at 490 - 150 =
        // 340 and the others at 0 and -340.
        var s = size * 0.5f - cell * 0.5f;
        for (var i = 0; i < n; i++, s -= cell + spacing) snapPositions.Add(s);
    }

    /// <summary>
    /// Jumps without a glide and ignores an index out of range. For a vertical list, negating the
    /// position picks the same place as counting from the other end, as StepTo does.
    /// </summary>
    public void MoveTo(int i)
    {
        if (i >= Count || i < 0) return;
        currentCharacter = i;
        var p = RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition = horizontalList ? new Vector2(snapPositions[i], p.Y) : new Vector2(p.X, -snapPositions[i]);
    }

    /// <summary>The index of the snap window holding the position, or -1 (over-scrolled past an end).</summary>
    private int WindowAt(float position)
    {
        for (var i = 0; i < Count; i++)
        {
            var s = snapPositions[i];
            // Windows overlap by one unit so that rounding leaves no gap, and the lower index
            // wins: with snaps 340 and 0 and a half step of 170, 169.5 belongs to index 0 and 169
            // to index 1.
            if (position > s - HalfStep - 1f && position <= s + HalfStep) return i;
        }
        return -1;
    }

    /// <summary>
    /// On a vertical list of three, window 2, the lowest position, is card 0. Callers sort out -1
    /// first, as it is no card on either axis.
    /// </summary>
    private int CardOfWindow(int window) => horizontalList ? window : Count - 1 - window;

    /// <summary>
    /// Past either end the last known card stays current.
    /// </summary>
    public void SetCurrentCharacter()
    {
        var w = WindowAt(Along);
        if (w >= 0) currentCharacter = CardOfWindow(w);
    }

    /// <summary>
    /// The target across the list is 0, so a snap also draws the content back to the middle on that
    /// axis.
    /// </summary>
    public void SetLerpPositionToClosestSnapPoint()
    {
        var w = WindowAt(Along);
        if (w < 0) return;
        currentCharacter = CardOfWindow(w);
        var s = snapPositions[w];
        newLerpPosition = horizontalList ? new Vector3(s, 0f, 0f) : new Vector3(0f, s, 0f);
        lerping = true;
    }
}
