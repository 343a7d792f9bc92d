/*
 * Resizes its own rect, axis by axis, to the minimum or preferred size that LayoutGroup.ChildSizes
 * measures on its own object. Switching on links it to the rect and registers it with Engine.Ui.
 * Later changes only raise flags, and FitNow does the sizing.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

/// <summary>Sizes its own rect to its layout size (typically scroll content with a layout group).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _h, _v;
    /// <summary>
    /// Starts true, so setters used before switch-on return early from SetDirty.
    /// </summary>
    private bool _dirty = true;

    public FitMode HorizontalFit { get => _h; set { _h = value; SetDirty(); } }
    public FitMode VerticalFit { get => _v; set { _v = value; SetDirty(); } }

    public bool IsDirty => _dirty;

    public void SetDirty()
    {
        if (_dirty) return;
        _dirty = true;
        if (SceneObjectOrNull?.Engine is { } e) e.Ui.LayoutDirty = true;
    }

    internal override void EngineSwitchedOn()
    {
        var rt = SceneObject.RectTransform;
        if (rt == null) { Engine.Log.Error($"{SceneObject.Path}: a content-size fitter needs a UI object"); return; }
        rt.Fitter = this;
        Engine.Ui.Register(this);
        // Cleared first, because SetDirty returns early on a dirty fitter and would leave
        // Ui.LayoutDirty unraised.
        _dirty = false;
        SetDirty();
    }

    internal override void EngineSwitchedOff()
    {
        if (SceneObject.RectTransform is { } rt && rt.Fitter == this) rt.Fitter = null;
        Engine.Ui.Unregister(this);
    }

    public void FitNow()
    {
        // Cleared before sizing, so a SetDirty call caused by the resize is kept.
        _dirty = false;
        var rt = RectTransform;
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? _h : _v;
            if (mode == FitMode.Unconstrained) continue;
            var (min, pref, _) = LayoutGroup.ChildSizes(rt, axis);
            rt.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? min : pref);
        }
    }
}
