/*
 * Checks how anchors, canvas scaling and layout groups turn settings into rects, against results
 * worked out by hand. The plain rect tests build a bare parent and child and read the result at
 * once; the layout-group tests build a scene with Panel and Kids and call Step before they look.
 * InParent brings a child's rect into its parent's space, and AssertRect or AssertNear compares
 * with a small tolerance. In these spaces y points up and a centred pivot is the origin, so a 400
 * × 200 parent spans -200..200 by -100..100.
 */
using System.Numerics;

namespace Tendwell.Engine.Tests.Ui;

public class RectLayoutTests
{
    /// <summary>The child's rect in the parent's local space.</summary>
    private static Rect InParent(RectTransform child)
    {
        // Rect is measured from the child's own pivot and LocalPosition is where that pivot sits
        // in the parent, so their sum is the rect in parent space. Rotation and scale are not
        // applied, so use it only for children without them. In the top-left case (0, -50) plus
        // (-195, 95) gives (-195, 45).
        var r = child.Rect;
        var p = child.LocalPosition;
        return new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta; the pivot lands on the anchor
    /// point plus anchoredPosition. For the vertical band the width is 0 × 400 + 60 = 60 and the
    /// height 1 × 200 - 40 = 160. Its pivot (1, 0.5) sits on the parent's right edge at x 200, so
    /// the rect starts at x 200 - 60 = 140 and y 0 - 80 = -80.
    /// </summary>
    public static TheoryData<string, float[], Rect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect in a 400 × 200 parent (pivot centre).
        { "centre point", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50], new Rect(-40, -5, 100, 50) },
        { "full stretch", [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0], new Rect(-200, -100, 400, 200) },
        { "top-left corner", [0, 1, 0, 1, 0, 1, 5, -5, 50, 50], new Rect(-195, 45, 50, 50) },
        { "bottom-right, pivot corner", [1, 0, 1, 0, 1, 0, -10, 10, 30, 40], new Rect(160, -90, 30, 40) },
        { "horizontal band", [0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, 0, -20, 30], new Rect(-190, -15, 380, 30) },
        { "vertical band at right", [1, 0, 1, 1, 1, 0.5f, 0, 0, 60, -40], new Rect(140, -80, 60, 160) },
        { "stretch with pivot offset", [0, 0, 1, 1, 0, 0, 10, 10, -20, -20], new Rect(-190, -90, 380, 180) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizeGiveTheRect(string name, float[] v, Rect expected)
    {
        // The name only labels the case in the test results; the discard counts as its use.
        _ = name;
        var parent = new SceneObject("P", ui: true);
        parent.RectTransform!.SizeDelta = new Vector2(400, 200);
        var child = parent.AddChild("C");
        var rt = child.RectTransform!;
        rt.AnchorMin = new Vector2(v[0], v[1]);
        rt.AnchorMax = new Vector2(v[2], v[3]);
        rt.Pivot = new Vector2(v[4], v[5]);
        rt.AnchoredPosition = new Vector2(v[6], v[7]);
        rt.SizeDelta = new Vector2(v[8], v[9]);
        AssertRect(expected, InParent(rt));
    }

    [Fact]
    public void OffsetsSetTheEdgesOfAStretchedRect()
    {
        var parent = new SceneObject("P", ui: true);
        parent.RectTransform!.SizeDelta = new Vector2(400, 200);
        var rt = parent.AddChild("C").RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Each offset is the distance of a corner from its own anchor: the lower left goes to
        // (-200 + 10, -100 + 20) = (-190, -80) and the upper right to (200 - 30, 100 - 40) = (170,
        // 60), which leaves 360 × 140.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(-190, -80, 360, 140), InParent(rt));
        // Read back after both were set, so it also shows that writing OffsetMax did not disturb
        // the corner OffsetMin had placed.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void ResizingTheParentLaysOutTheChildrenAgain()
    {
        var parent = new SceneObject("P", ui: true);
        parent.RectTransform!.SizeDelta = new Vector2(400, 200);
        var stretched = parent.AddChild("S").RectTransform!;
        stretched.AnchorMin = Vector2.Zero; stretched.AnchorMax = Vector2.One; stretched.SizeDelta = Vector2.Zero;
        // A grandchild of the resized object, so its position is right only if the change passes
        // down through the stretched child.
        var corner = stretched.Object.AddChild("Corner").RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(10, 10);

        // Only the root is touched from here on. The stretched child must become 600 × 300, and
        // its upper-right corner, where the grandchild is anchored, must move to (300, 150).
        parent.RectTransform.SizeDelta = new Vector2(600, 300);
        AssertRect(new Rect(-300, -150, 600, 300), InParent(stretched));
        Assert.Equal(new Vector3(300, 150, 0), corner.LocalPosition);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        var parent = new SceneObject("P", ui: true);
        parent.RectTransform!.SizeDelta = new Vector2(400, 200);
        var rt = parent.AddChild("C").RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
        Assert.Equal(new Vector3(-200, -100, 0), rt.LocalPosition);
        // The anchor stays at (-200, -100), so putting the pivot at the parent's centre has to
        // turn up as an anchored position of (200, 100).
        rt.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(200, 100), rt.AnchoredPosition);
        parent.RectTransform.SizeDelta = new Vector2(200, 100);
        // Local minus anchored position leaves just the anchor point, which is now the lower-left
        // corner of a 200 × 100 parent.
        Assert.Equal(new Vector3(-100, -50, 0), rt.LocalPosition - new Vector3(rt.AnchoredPosition, 0));
    }

    [Fact]
    public void RootCanvasRectIsTheScreenOverTheScaleAndCornersAreScreenPixels()
    {
        var f = new UiFixture(1080, 1920);
        var canvas = f.Canvas();
        var rt = canvas.RectTransform!;
        Assert.Equal(1.5f, canvas.GetComponent<Canvas>()!.ScaleFactor, 3);
        // The canvas is measured in scaled units: 1080 / 1.5 = 720 by 1920 / 1.5 = 1280.
        Assert.Equal(new Vector2(720, 1280), rt.Size);
        var box = canvas.AddChild("Box").RectTransform!;
        box.AnchorMin = box.AnchorMax = new Vector2(0, 0);
        box.Pivot = new Vector2(0, 0);
        box.SizeDelta = new Vector2(100, 200);
        box.AnchoredPosition = new Vector2(10, 20);
        Span<Vector2> corners = stackalloc Vector2[4];
        f.Engine.Ui.WorldCornersToScreen(box, corners);
        // Corner 0 is the lower left and corner 2 the upper right, in pixels from the screen's
        // lower left. The box spans (10, 20) to (110, 220) in canvas units, and times 1.5 that is
        // (15, 30) to (165, 330).
        AssertNear(new Vector2(15, 30), corners[0]);
        AssertNear(new Vector2(165, 330), corners[2]);
        AssertNear(new Vector2(90, 180), f.Engine.Ui.ScreenCenter(box));
        Assert.True(f.Engine.Ui.ScreenPointToLocalPointInRectangle(box, new Vector2(90, 180), out var local));
        // The local point is measured from the box's pivot, here its lower-left corner, in
        // unscaled units, so the centre of a 100 × 200 box is (50, 100).
        AssertNear(new Vector2(50, 100), local);

        // The screen turns: the canvas and the stretched children follow.
        f.Host.Screen = new ScreenInfo(1440, 2560, 160, new Rect(0, 0, 1440, 2560));
        f.Step();
        Assert.Equal(new Vector2(720, 1280), rt.Size);
        // Same width as the 720 reference but twice the height: the default scaler follows the
        // width alone, so the factor is 1 and the canvas grows to 2560 units high.
        f.Host.Screen = new ScreenInfo(720, 2560, 160, new Rect(0, 0, 720, 2560));
        f.Step();
        Assert.Equal(new Vector2(720, 2560), rt.Size);
        AssertNear(new Vector2(60, 120), f.Engine.Ui.ScreenCenter(box));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionOrTheAnchoredPosition()
    {
        var f = new UiFixture(1080, 1920);
        var canvas = f.Canvas();
        var a = UiFixture.Box(canvas, "A", new Vector2(-100, 200), new Vector2(300, 300));
        var b = UiFixture.Box(canvas, "B", new Vector2(150, -300), new Vector2(200, 200));
        var item = UiFixture.Box(a, "Item", new Vector2(20, 30), new Vector2(50, 50));
        var screen = f.Engine.Ui.ScreenCenter(item.RectTransform!);
        item.SetParent(b, keepWorldPosition: true);
        AssertNear(screen, f.Engine.Ui.ScreenCenter(item.RectTransform!));
        // In canvas space the item sits at (-100 + 20, 200 + 30) = (-80, 230). Seen from B at
        // (150, -300) that is (-230, 530).
        AssertNear(new Vector2(-230, 530), item.RectTransform!.AnchoredPosition);
        // Without keepWorldPosition the numbers are kept and the item moves on screen. Anchors and
        // pivot are centred, so the local position equals the anchored one.
        item.SetParent(a, keepWorldPosition: false);
        AssertNear(new Vector2(-230, 530), item.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector3(-230, 530, 0), item.RectTransform.LocalPosition);
    }

    /// <summary>
    /// Columns are screen width, height, match and expected factor, with 720 × 1280 giving 1. Match
    /// 0 uses the width ratio and 1 the height ratio; between them the ratios blend as powers, not
    /// as a plain average: 1440 × 1280 at 0.5 gives √2 × √1 = 1.41421, where an average would give
    /// 1.5.
    /// </summary>
    public static TheoryData<int, int, float, float> ScalerCases => new()
    {
        { 720, 1280, 0f, 1f },
        { 1440, 2560, 0f, 2f },
        { 1080, 1920, 0.5f, 1.5f },
        { 1080, 1280, 0f, 1.5f },
        { 1080, 1280, 1f, 1f },
        { 1440, 1280, 0.5f, 1.41421f },
        { 720, 2560, 1f, 2f },
        { 360, 640, 0.3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ScalerCases))]
    public void CanvasScalerFactor(int w, int h, float match, float expected)
    {
        var s = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, s.ComputeScaleFactor(w, h), 3);
    }

    [Fact]
    public void ZeroSizedScreenDoesNotDivideByZero()
    {
        var s = new CanvasScaler();
        var k = s.ComputeScaleFactor(0, 0);
        // The canvas size is the screen size over this factor, so a factor of zero would make it 0
        // / 0, which is not a number.
        Assert.True(float.IsFinite(k) && k > 0);
        var f = new UiFixture(0, 0);
        var canvas = f.Canvas();
        f.Step();
        Assert.True(float.IsFinite(canvas.RectTransform!.Size.X) && float.IsFinite(canvas.RectTransform.Size.Y));
    }

    // ---- layout groups ----

    private static (UiFixture f, SceneObject panel) Panel(Vector2 size)
    {
        // The default 720 × 1280 screen gives a scale of 1. The caller adds the group and children
        // and then calls Step on the returned fixture to have them laid out.
        var f = new UiFixture();
        var canvas = f.Canvas();
        var panel = canvas.AddChild("Panel");
        panel.RectTransform!.SizeDelta = size;
        return (f, panel);
    }

    /// <summary>
    /// Returns the children in the order they were added, which is the order the groups place them
    /// in. Names restart at K0 on each call, so a second call on the same panel repeats them.
    /// </summary>
    private static List<RectTransform> Kids(SceneObject panel, int n, Vector2 size)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < n; i++)
        {
            var k = panel.AddChild("K" + i).RectTransform!;
            k.SizeDelta = size;
            list.Add(k);
        }
        return list;
    }

    [Fact]
    public void VerticalLayoutStacksFromTheTopWithPaddingAndSpacing()
    {
        var (f, panel) = Panel(new Vector2(300, 500));
        var g = panel.AddComponent<VerticalLayoutGroup>();
        g.Padding = new RectOffset(10, 10, 20, 0);
        g.Spacing = 5;
        // With expansion on, the spare height would be shared out among the rows and they would no
        // longer sit 5 apart.
        g.ChildForceExpandHeight = false;
        g.ChildForceExpandWidth = false;
        g.ChildAlignment = TextAnchor.UpperCenter;
        var kids = Kids(panel, 3, new Vector2(100, 50));
        f.Step();
        // Panel rect: x -150..150, y -250..250. Rows from the top: 250-20 = 230 down.
        for (var i = 0; i < 3; i++)
        {
            var r = InParent(kids[i]);
            // Each row starts 50 + 5 = 55 below the one before, so the lower edges are at 180, 125
            // and 70.
            AssertRect(new Rect(-50, 230 - 50 - i * 55, 100, 50), r);
        }
    }

    [Fact]
    public void HorizontalLayoutControlsAndExpandsChildSizes()
    {
        var (f, panel) = Panel(new Vector2(320, 100));
        var g = panel.AddComponent<HorizontalLayoutGroup>();
        g.Padding = new RectOffset(10, 10, 10, 10);
        g.Spacing = 10;
        g.ChildControlWidth = true;
        g.ChildControlHeight = true;
        // The children ask for just 10 × 10, so the expected widths can come only from the group
        // controlling and expanding them.
        var kids = Kids(panel, 3, new Vector2(10, 10));
        f.Step();
        // 320 - 20 padding - 20 spacing = 280 → three of 93.33; height 80.
        var w = 280f / 3f;
        for (var i = 0; i < 3; i++)
            AssertRect(new Rect(-160 + 10 + i * (w + 10), -40, w, 80), InParent(kids[i]));

        // Switching a child off re-lays out the rest.
        kids[1].Object.SetActive(false);
        f.Step();
        // Two children share 320 - 20 padding - 10 spacing = 290, so each is 145 wide, and the
        // second starts at -150 + 145 + 10 = 5.
        AssertRect(new Rect(-150, -40, 145, 80), InParent(kids[0]));
        AssertRect(new Rect(5, -40, 145, 80), InParent(kids[2]));
    }

    [Fact]
    public void LayoutRunsOnlyWhenDirty()
    {
        var (f, panel) = Panel(new Vector2(300, 500));
        var g = panel.AddComponent<VerticalLayoutGroup>();
        var kids = Kids(panel, 2, new Vector2(100, 50));
        f.Step();
        Assert.False(g.IsDirty);
        // Someone moves a child by hand: the layout does not fight it until something changes.
        kids[0].AnchoredPosition += new Vector2(0, 7);
        f.Step();
        var moved = kids[0].AnchoredPosition;
        f.Step();
        Assert.Equal(moved, kids[0].AnchoredPosition);
        // A new child makes the group dirty, so the next step places the first child again with
        // its top at the panel's upper edge, y 250.
        panel.AddChild("K2").RectTransform!.SizeDelta = new Vector2(100, 50);
        f.Step();
        Assert.Equal(0f, InParent(kids[0]).YMax - 250f, 3);
    }

    /// <summary>
    /// Columns start every 110 units and rows every 55. The start corner changes the filling order
    /// inside the block of cells, not where the block sits: LowerLeft begins at y 95, the lower of
    /// two rows, and not at the panel's bottom. With the vertical axis five children in three
    /// columns need two rows, so the fill goes down two cells and then moves right.
    /// </summary>
    public static TheoryData<GridCorner, GridAxis, int, float[]> GridCases => new()
    {
        // Cells 100 × 50, spacing 10 × 5, 5 children, 3 columns fixed, in a 400 × 300 panel (upper-left aligned).
        // Expected top-left corners (x, y) of children 0..4 in the panel's space (x from -200, y from 150).
        { GridCorner.UpperLeft, GridAxis.Horizontal, 3, [-200, 150, -90, 150, 20, 150, -200, 95, -90, 95] },
        { GridCorner.UpperRight, GridAxis.Horizontal, 3, [20, 150, -90, 150, -200, 150, 20, 95, -90, 95] },
        { GridCorner.LowerLeft, GridAxis.Horizontal, 3, [-200, 95, -90, 95, 20, 95, -200, 150, -90, 150] },
        { GridCorner.UpperLeft, GridAxis.Vertical, 3, [-200, 150, -200, 95, -90, 150, -90, 95, 20, 150] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridPlacesCells(GridCorner corner, GridAxis axis, int columns, float[] expected)
    {
        var (f, panel) = Panel(new Vector2(400, 300));
        var g = panel.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        g.StartCorner = corner;
        g.StartAxis = axis;
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = columns;
        var kids = Kids(panel, 5, new Vector2(10, 10));
        f.Step();
        for (var i = 0; i < 5; i++)
        {
            var r = InParent(kids[i]);
            Assert.Equal(new Vector2(100, 50), r.Size);
            // Rect.Y is the lower edge, so the top-left corner is X with YMax.
            AssertNear(new Vector2(expected[2 * i], expected[2 * i + 1]), new Vector2(r.X, r.YMax));
        }
    }

    [Fact]
    public void GridFixedRowCountAndCentredAlignment()
    {
        var (f, panel) = Panel(new Vector2(400, 300));
        var g = panel.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        g.Constraint = GridConstraint.FixedRowCount;
        g.ConstraintCount = 1;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        var kids = Kids(panel, 2, new Vector2(10, 10));
        f.Step();
        // One row for two children makes a 200 × 100 block, and centring it puts its left edge at
        // -100.
        AssertRect(new Rect(-100, -50, 100, 100), InParent(kids[0]));
        AssertRect(new Rect(0, -50, 100, 100), InParent(kids[1]));
    }

    [Fact]
    public void ContentSizeFitterGrowsWithTheLayout()
    {
        var (f, panel) = Panel(new Vector2(300, 10));
        panel.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var g = panel.AddComponent<VerticalLayoutGroup>();
        g.Spacing = 10;
        g.ChildForceExpandHeight = false;
        var fit = panel.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        Kids(panel, 3, new Vector2(100, 40));
        f.Step();
        // Three rows and two gaps: 3 × 40 + 2 × 10 = 140, whatever height the panel started with.
        // The fourth child below adds 40 + 10.
        Assert.Equal(140f, panel.RectTransform.Size.Y, 3);
        Kids(panel, 1, new Vector2(100, 40));
        f.Step();
        Assert.Equal(190f, panel.RectTransform.Size.Y, 3);
    }

    /// <summary>
    /// Compares position and size field by field. A NaN in any field fails, since a comparison with
    /// NaN is false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        const float eps = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < eps && MathF.Abs(expected.Y - actual.Y) < eps &&
                    MathF.Abs(expected.Width - actual.Width) < eps && MathF.Abs(expected.Height - actual.Height) < eps,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Bounds the straight-line distance, not each axis by itself; the render tests use it too.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float eps = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
