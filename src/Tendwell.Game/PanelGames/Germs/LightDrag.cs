using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Moves the panel's darkness so its hole of light follows the finger. It sits on the panel, so a drag that starts
/// anywhere on the mouth (on a bacterium too) moves the light; the hole stays inside the panel.
/// </summary>
public class LightDrag : Component, IBeginDragReceiver, IDragReceiver
{
    public SceneObject? darkness;
    public Vector2 limit = new(300, 350);

    private Vector2 _startAnchored;

    public void OnBeginDrag(PointerEvent e)
    {
        if (darkness?.RectTransform is { } rt) _startAnchored = rt.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (darkness?.RectTransform is not { } rt || darkness.Parent?.RectTransform is not { } parent) return;
        // Screen pixels to the panel's units: the canvas scale (and the pop-up's own scale while it opens).
        var scale = new Vector2(parent.WorldMatrix2D.M11, parent.WorldMatrix2D.M22);
        if (scale.X == 0f || scale.Y == 0f) return;
        var p = _startAnchored + (e.Position - e.PressPosition) / scale;
        rt.AnchoredPosition = Vector2.Clamp(p, -limit, limit);
    }
}
