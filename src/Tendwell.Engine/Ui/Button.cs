namespace Tendwell.Engine;

/// <summary>
/// A clickable UI element. A click (press and release over it without a drag taking over) invokes
/// <see cref="OnClick"/> when it is interactable, enabled and no canvas group above blocks interaction.
/// Its target graphic is tinted by state: normal, highlighted (pointer over), pressed, disabled.
/// </summary>
public class Button : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver,
    IPointerEnterReceiver, IPointerExitReceiver, ISelectableControl
{
    private Graphic? _target;
    private bool _targetSet;

    public bool Interactable { get; set; } = true;

    /// <summary>The authored click event.</summary>
    public EventList OnClick { get; } = new();

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);
    public Color DisabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);
    public float ColorMultiplier { get; set; } = 1f;

    /// <summary>The graphic tinted by the state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : SceneObjectOrNull?.GetComponent<Graphic>();
        set
        {
            if (_target?.TintSource == this) _target.TintSource = null;
            _target = value;
            _targetSet = true;
            if (IsActiveAndEnabled && value != null) value.TintSource = this;
        }
    }

    public bool IsPointerDown { get; private set; }
    public bool IsPointerInside { get; private set; }

    /// <summary>A press selects the button only while it is interactable.</summary>
    bool ISelectableControl.CanBeSelected => IsInteractable();

    /// <summary>Interactable and not blocked by a canvas group.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>The tint of the current state, times <see cref="ColorMultiplier"/>.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsActiveAndEnabled) return Color.White;
            var c = !IsInteractable() ? DisabledColor
                : IsPointerDown && IsPointerInside ? PressedColor
                : IsPointerInside ? HighlightedColor
                : NormalColor;
            var m = ColorMultiplier;
            return m == 1f ? c : new Color(MathX.Clamp01(c.R * m), MathX.Clamp01(c.G * m), MathX.Clamp01(c.B * m), MathX.Clamp01(c.A * m));
        }
    }

    internal override void EngineSwitchedOn()
    {
        if (TargetGraphic is { } g) g.TintSource = this;
    }

    internal override void EngineSwitchedOff()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { } g && g.TintSource == this) g.TintSource = null;
    }

    /// <summary>Clicks the button as a tap would (only when it is active, enabled and interactable).</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    public virtual void OnPointerDown(PointerEvent e) => IsPointerDown = true;
    public virtual void OnPointerUp(PointerEvent e) => IsPointerDown = false;
    public virtual void OnPointerEnter(PointerEvent e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEvent e) => IsPointerInside = false;
    public virtual void OnPointerClick(PointerEvent e) => Press();
}
