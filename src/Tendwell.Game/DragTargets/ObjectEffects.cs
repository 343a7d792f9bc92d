using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// Single reactions for authored events, each on its own object: destroy, dragging on or off, animation, soft fades.
/// A fade whose step is 0 or less ends at once, leaving the image as it is, instead of running for ever.
/// </summary>
public class ObjectEffects : Component
{
    /// <summary>
    /// Whether switching the item on resets it and every zone to untouched (and switching it off leaves the zones as
    /// they are), rather than switching the zones' colliders with the item.
    /// </summary>
    protected virtual bool EnablingResetsZones => false;

    public int tempAnimCounter;
    public Image? tmpImage;
    public Color tmpColor;

    public void Effect_Destroy() => Destroy(SceneObject);

    /// <summary>The item on this object and its zones take part again, or stop reacting altogether.</summary>
    public void Effect_EnableDragableItem(bool enabled)
    {
        if (Item() is not { } item) return;
        item.isDraggable = enabled;
        if (GetComponent<Collider2D>() is { } own) own.Enabled = enabled;
        if (GetComponent<Rigidbody2D>() is { } body) body.Simulated = enabled;
        if (!EnablingResetsZones)
        {
            foreach (var zone in item.targets)
                if (zone is { IsAlive: true }) zone.Enabled = enabled;
            return;
        }
        if (!enabled) return;
        item.ItemReset();
        for (var i = 0; i < item.targets.Count; i++) ZoneAt(item, i)?.TargetReset();
    }

    protected DragItem? Item()
    {
        var item = GetComponent<DragItem>();
        if (item == null) EffectLog.Error(this, "no ItemDrag to switch");
        return item;
    }

    /// <summary>The condition of the item's zone at an index; none for a missing or bare one.</summary>
    protected static TargetZone? ZoneAt(DragItem item, int index) =>
        index >= 0 && index < item.targets.Count && item.targets[index] is { IsAlive: true } c ? c.SceneObject.GetComponent<TargetZone>() : null;

    public void Effect_PlayAnimation(string animStateName)
    {
        if (Animator() is not { } a) return;
        if (!a.HasState(animStateName)) { EffectLog.Error(this, $"no animation state '{animStateName}'"); return; }
        a.Play(animStateName);
    }

    public void Effect_StopAnimation()
    {
        if (Animator() is { } a) a.Enabled = false;
    }

    public void IncreaseAnimatorCounter()
    {
        if (Animator() is not { } a) return;
        tempAnimCounter = a.GetInteger(AnimatorCounterEffects.CounterParameter) + 1;
        a.SetInteger(AnimatorCounterEffects.CounterParameter, tempAnimCounter);
    }

    public void Effect_SoftAppear(float ammount)
    {
        if (!BeginFade(Color.White.WithAlpha(0f), ammount)) return;
        StartSequence(Fade(tmpImage!, 1, null));
    }

    public void Effect_SoftDisappear(float ammount)
    {
        if (!BeginFade(Color.White, ammount)) return;
        var image = tmpImage!;
        StartSequence(Fade(image, -1, () =>
        {
            SceneObject.SetActive(false);
            image.Color = Color.White;
        }));
    }

    /// <summary>Takes the own image and the fade's step, shows the object; a colour to start from, or none to go on from the current one.</summary>
    protected bool BeginFade(Color? from, float ammount)
    {
        tmpImage = GetComponent<Image>();
        if (tmpImage == null) { EffectLog.Error(this, FadeRule.MissingImage); return false; }
        if (from is { } start) tmpImage.Color = start;
        tmpColor = new Color(0, 0, 0, ammount);
        SceneObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// From the end of this frame, one step of <see cref="tmpColor"/>'s alpha each physics step toward alpha 1
    /// (<paramref name="direction"/> +1) or 0 (−1); at the bound, <paramref name="atBound"/>. A step of 0 or less
    /// makes no progress, so the fade ends at once without reaching its bound.
    /// </summary>
    protected IEnumerator Fade(Image image, int direction, Action? atBound)
    {
        yield return Wait.EndOfFrame();
        var step = tmpColor.A;
        if (step <= 0f) yield break;
        while (direction > 0 ? image.Color.A < 1f : image.Color.A > 0f)
        {
            image.Color = image.Color with { A = image.Color.A + direction * step };
            yield return Wait.FixedStep();
        }
        atBound?.Invoke();
    }

    private Animator? Animator()
    {
        var a = GetComponent<Animator>();
        if (a == null) EffectLog.Error(this, "no Animator on this object");
        return a;
    }
}
