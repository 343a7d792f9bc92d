using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// On a scroll list's content: stacks the children with a fixed gap before, between and after them, and sizes the
/// content to fit. Vertical lists run top to bottom; horizontal ones start at the right end.
/// </summary>
public abstract class StackedContentSize : Component
{
    public bool isVertical = true;
    public float itemSpacing = 10f;
    public float itemSize;

    public void SetSizeAndChildern() => StartSequence(Layout());

    private IEnumerator Layout()
    {
        // After this frame's changes to the list have landed.
        yield return Wait.EndOfFrame();
        var content = RectTransform;
        var children = SceneObject.Children;
        if (content == null || children.Count == 0) yield break;
        var n = children.Count;
        var first = children[0].RectTransform;
        if (first == null) yield break;
        var size = content.SizeDelta;
        content.SizeDelta = isVertical ? size with { Y = 1f } : size with { X = 1f };
        first.LocalScale = Vector3.One;
        itemSize = isVertical ? first.Size.Y : first.Size.X;
        var total = itemSpacing * (n + 1) + itemSize * n;
        content.SizeDelta = isVertical ? new Vector2(size.X, total) : new Vector2(total, size.Y);
        var along = total / 2f - itemSpacing - itemSize / 2f;
        foreach (var child in children)
        {
            if (child.RectTransform is not { } rt) continue;
            rt.LocalScale = Vector3.One;
            rt.SizeDelta = isVertical ? new Vector2(content.Size.X, itemSize) : new Vector2(itemSize, content.Size.Y);
            rt.LocalPosition = isVertical ? new Vector3(0f, along, 0f) : new Vector3(along, 0f, 0f);
            along -= itemSpacing + itemSize;
        }
    }
}
