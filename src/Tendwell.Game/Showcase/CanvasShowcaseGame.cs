using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>
/// Counts the germs dropped on the tooth and plays the burst; moves the tooth like a crane while a crane button is
/// the UI's selected object and the finger is down, and shows which object is selected.
/// </summary>
public sealed class CanvasShowcaseGame : Component
{
    /// <summary>Canvas units per second the tooth moves while a crane button is held.</summary>
    public const float CraneSpeed = 300f;
    public const float NudgeStep = 40f, CraneLimit = 250f;

    public ParticleSystem? Burst;
    public SceneObject? Tooth;
    public Collider2D? ToothCollider;
    public Text? Selected;
    public Text? Score;

    public int Cleaned { get; private set; }

    /// <summary>A germ was let go; on the tooth it is cleaned.</summary>
    public void GermDropped(CanvasShowcaseGerm germ, bool onTooth)
    {
        if (onTooth)
        {
            Cleaned++;
            if (Score != null) Score.Content = $"Cleaned: {Cleaned}";
            if (Burst != null)
            {
                Burst.Stop(clear: true);
                Burst.Loop = false;
                Burst.Play();
            }
        }
        germ.GoHome();
    }

    /// <summary>Bound to the crane buttons: one step left (-1) or right (1).</summary>
    public void Nudge(int direction) => MoveTooth(direction * NudgeStep);

    private SceneObject? _shownSelected;

    protected override void OnFrame()
    {
        var selected = Engine.Ui.Selected;
        // Written when the selection changes only, so an idle frame allocates nothing.
        if (Selected != null && (Selected.Content.Length == 0 || selected != _shownSelected))
        {
            _shownSelected = selected;
            Selected.Content = $"Selected: {selected?.Name ?? "none"}";
        }
        if (!Engine.Input.Held || selected == null) return;
        if (selected.Name == "LeftButton") MoveTooth(-CraneSpeed * Engine.Time.DeltaTime);
        else if (selected.Name == "RightButton") MoveTooth(CraneSpeed * Engine.Time.DeltaTime);
    }

    private void MoveTooth(float dx)
    {
        if (Tooth?.RectTransform is not { } rt) return;
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = new Vector2(Math.Clamp(p.X + dx, -CraneLimit, CraneLimit), p.Y);
    }
}
