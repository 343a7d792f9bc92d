using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// What the two feeding games share beyond the frame: no hint at an action (their steps show them), the smile at
/// the end, level 5 in both, the Next interstitial without a location, and the last two steps (the spoonfuls, then
/// the tissue) with the tissue fading in and out.
/// </summary>
public abstract class FeedingGame : MiniGameFrame
{
    public const int TissueItemNo = 4;

    public int phase;
    public Animator? animSpoon;
    public CanvasGroup? cgTissue;
    public SceneObject? DishFoodEndPos;

    protected override int Level => 5;
    protected override string? NextLocation => null;

    protected override void OnCompleting() => babyC?.BabySmile();

    /// <summary>The hint after k actions is hint k, while the game goes on.</summary>
    public void ShowTut()
    {
        if (Counter >= 1 && Counter < Total) Tutorial.Instance?.ShowTutorial(Counter);
    }

    public void NextPhase(string phaseState) => StartSequence(nameof(WaitNextPhase), phaseState);

    public IEnumerator WaitNextPhase(string phaseState)
    {
        yield return Step(phaseState);
        yield return Wait.EndOfFrame();
    }

    protected abstract IEnumerator Step(string step);

    protected IEnumerator FeedBaby()
    {
        babyC?.BabyIdle();
        phase++;
        CompletedAction();
        if (animSpoon != null)
        {
            animSpoon.Enabled = true;
            animSpoon.Play("hideSpoon", 0, 0f);
            Destroy(animSpoon.SceneObject, 1f);
        }
        if (cgTissue != null)
        {
            cgTissue.Alpha = 0f;
            cgTissue.SceneObject.SetActive(true);
            while (cgTissue.Alpha < 0.99f)
            {
                cgTissue.Alpha += 2f * Time.FixedDeltaTime;
                yield return Wait.FixedStep();
            }
            cgTissue.Alpha = 1f;
        }
        DragItem.OneItemEnabledNo = TissueItemNo;
        ShowTut();
    }

    protected IEnumerator CleanBaby()
    {
        Tutorial.Instance?.StopTutorial();
        phase++;
        CompletedAction();
        if (cgTissue == null) yield break;
        while (cgTissue.Alpha > 0.05f)
        {
            cgTissue.Alpha -= 2f * Time.FixedDeltaTime;
            yield return Wait.FixedStep();
        }
        cgTissue.SceneObject.SetActive(false);
    }

    /// <summary>A picture brought from where it is to <see cref="DishFoodEndPos"/> in 1 s, growing from 0.8 to full size.</summary>
    protected IEnumerator Settle(Image food)
    {
        food.SceneObject.SetActive(true);
        var p = food.Transform.Position;
        for (var t = 0f; t < 1f;)
        {
            t += Time.FixedDeltaTime;
            var c = Math.Clamp(t, 0f, 1f);
            if (DishFoodEndPos != null) food.Transform.Position = BabyDrag.Toward(p, DishFoodEndPos.Transform.Position, c);
            var s = 0.8f + 0.2f * c;
            food.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
            yield return Wait.FixedStep();
        }
    }

    protected static void ShowItem()
    {
        if (SoundManager.Instance is { } board) board.Play_Sound(board.ShowItem);
    }

    /// <summary>The spoon comes in, then stays still for the child to take.</summary>
    protected IEnumerator ShowSpoon()
    {
        animSpoon?.Play("showSpoon", 0, 0f);
        ShowItem();
        if (animSpoon?.GetComponent<Spoon>() is { } spoon) spoon.Enabled = true;
        yield return Wait.Seconds(0.8f);
        if (animSpoon != null) animSpoon.Enabled = false;
    }
}
