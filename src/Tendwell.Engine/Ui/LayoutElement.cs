/*
 * Holds size overrides that LayoutGroup.ChildSizes applies over measured sizes, and a flag that
 * makes LayoutGroup.GatherChildren skip the object; each setter marks the surrounding layout
 * dirty.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

/// <summary>Overrides the layout sizes of its object, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignore;
    /// <summary>
    /// Zero counts as set: a MinWidth of 0 replaces a measured minimum.
    /// </summary>
    private float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;

    public bool IgnoreLayout { get => _ignore; set { _ignore = value; Changed(); } }
    /// <summary>Negative values mean "not set".</summary>
    public float MinWidth { get => _minW; set { _minW = value; Changed(); } }
    public float MinHeight { get => _minH; set { _minH = value; Changed(); } }
    public float PreferredWidth { get => _prefW; set { _prefW = value; Changed(); } }
    public float PreferredHeight { get => _prefH; set { _prefH = value; Changed(); } }
    public float FlexibleWidth { get => _flexW; set { _flexW = value; Changed(); } }
    public float FlexibleHeight { get => _flexH; set { _flexH = value; Changed(); } }

    /// <summary>
    /// Does nothing without a scene object or a RectTransform; otherwise also dirties the parent's
    /// group, which reads these values.
    /// </summary>
    private void Changed() { if (SceneObjectOrNull?.RectTransform is { } rt) rt.MarkLayoutDirty(); }
    internal override void EngineSwitchedOn() => Changed();
    internal override void EngineSwitchedOff() => Changed();
}
