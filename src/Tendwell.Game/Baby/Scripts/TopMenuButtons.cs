using Tendwell.Engine;

namespace Baby;

/// <summary>The two arrows that scroll the top menu's strip while held; the strip stops at either end.</summary>
public class TopMenuButtons : Component
{
    public bool bNext, bPrev;
    public ScrollRect? scrollRect;
    public RectTransform? content;
    public float speed = 1f;

    protected override void OnStart() => MenuChanged();

    /// <summary>
    /// The scrolling speed for the strip's present width. A strip that fits its view does not scroll (its range is
    /// no wider than one unit), so the speed never divides by an empty range.
    /// </summary>
    public void MenuChanged()
    {
        var width = content?.SizeDelta.X ?? 0f;
        var view = scrollRect?.ViewRect.Rect.Width ?? 0f;
        var range = width - view + 1f;
        speed = range > 1f ? width * 0.35f / range : 0f;
    }

    protected override void OnFrame()
    {
        if (scrollRect == null || speed <= 0f) return;
        var position = scrollRect.HorizontalNormalizedPosition;
        if (bPrev && position > 0f) scrollRect.HorizontalNormalizedPosition = Math.Max(0f, position - Time.DeltaTime * speed);
        else if (bNext && position < 1f) scrollRect.HorizontalNormalizedPosition = Math.Min(1f, position + Time.DeltaTime * speed);
    }

    public void ButtonPrevDown()
    {
        SoundManager.Instance?.Play_ButtonClick();
        bPrev = true;
        bNext = false;
    }

    public void ButtonNextDown()
    {
        SoundManager.Instance?.Play_ButtonClick();
        bNext = true;
        bPrev = false;
    }

    public void ButtonPrevUp() => bNext = bPrev = false;

    public void ButtonNextUp() => bNext = bPrev = false;
}
