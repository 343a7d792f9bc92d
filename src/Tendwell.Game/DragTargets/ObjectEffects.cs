using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>Single reactions for authored events, each on its own object: destroy, dragging on or off, animation, soft fades.</summary>
public class ObjectEffects : Component
{
    public int tempAnimCounter;
    public Image? tmpImage;
    public Color tmpColor;

    public void Effect_Destroy() => Destroy(SceneObject);

    /// <summary>The item on this object and its zones take part again, or stop reacting altogether.</summary>
    public void Effect_EnableDragableItem(bool enabled)
    {
        if (GetComponent<DragItem>() is not { } item) { EffectLog.Error(this, "no ItemDrag to switch"); return; }
        item.isDraggable = enabled;
        if (GetComponent<Collider2D>() is { } own) own.Enabled = enabled;
        if (GetComponent<Rigidbody2D>() is { } body) body.Simulated = enabled;
        foreach (var zone in item.targets)
            if (zone is { IsAlive: true }) zone.Enabled = enabled;
    }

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
        StartSequence(Appear(tmpImage!));
    }

    public void Effect_SoftDisappear(float ammount)
    {
        if (!BeginFade(Color.White, ammount)) return;
        StartSequence(Disappear(tmpImage!));
    }

    private bool BeginFade(Color from, float ammount)
    {
        tmpImage = GetComponent<Image>();
        if (tmpImage == null) { EffectLog.Error(this, FadeRule.MissingImage); return false; }
        tmpImage.Color = from;
        tmpColor = new Color(0, 0, 0, ammount);
        SceneObject.SetActive(true);
        return true;
    }

    private IEnumerator Appear(Image image)
    {
        yield return Wait.EndOfFrame();
        while (image.Color.A < 1f)
        {
            image.Color = image.Color with { A = image.Color.A + tmpColor.A };
            yield return Wait.FixedStep();
        }
    }

    private IEnumerator Disappear(Image image)
    {
        yield return Wait.EndOfFrame();
        while (image.Color.A > 0f)
        {
            image.Color = image.Color with { A = image.Color.A - tmpColor.A };
            yield return Wait.FixedStep();
        }
        SceneObject.SetActive(false);
        image.Color = Color.White;
    }

    private Animator? Animator()
    {
        var a = GetComponent<Animator>();
        if (a == null) EffectLog.Error(this, "no Animator on this object");
        return a;
    }
}
