/*
 * Drives the feeding game from the blender to the tissue through Step, which handles one reported
 * step at a time by name. Fruits, switch and jug are handled here, each raising phase and counting
 * one of the five actions; feeding and cleaning pass to inherited routines. The blender's switch,
 * jug and animator are turned on and off along the way, so the order of those lines matters.
 */
using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>Feeding with the blender: three fruits in, the switch, the jug into the dish, five spoonfuls, the tissue.</summary>
public class Minigame5A : FeedingGame
{
    public const string SceneName = "Baby_Minigame 5A";

    public static int CompletedActionNo;

    public int fruitCount;
    public Animator? animDish, animBlender;
    public ItemAction? BlenderButton;
    public DragItem? BlenderTopPart;
    public Image? DishFood;
    public Image?[] FruitChops = new Image?[3];
    public Sprite?[] SpriteFruitChops = [];

    protected override int Total => 5;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OpeningResets()
    {
        // These statics outlive the scene, so they are reset here; fruitCount belongs to the
        // instance and starts at 0 with it.
        DragItem.OneItemEnabledNo = -1;
        DragItem.fruitsThrown = 0;
    }

    protected override void StartPose()
    {
        ShowItem();
        if (BlenderButton != null) BlenderButton.bEnabled = false;
        babyC?.BabyIdle();
    }

    protected override IEnumerator Shown()
    {
        // The inherited ending comes first, so the blender's entrance plays after the curtain has
        // been told to open.
        yield return base.Shown();
        animBlender?.Play("showBlender", 0, 0f);
    }

    public override void ButtonNextClicked()
    {
        SoundManager.Instance?.Play_ButtonClick();
        base.ButtonNextClicked();
    }

    public void ShowChoppedFruitBlender(int fruitNo)
    {
        // Relies on fruitCount already including this fruit: the first gives slot 0, and a call
        // before any is counted gives -1 and does nothing. A fruitNo outside the sprite list still
        // shows the chop, with the picture it had.
        var slot = fruitCount - 1;
        if (slot < 0 || slot >= FruitChops.Length || FruitChops[slot] is not { } chop) return;
        chop.SceneObject.SetActive(true);
        chop.Enabled = true;
        if (fruitNo >= 1 && fruitNo <= SpriteFruitChops.Length) chop.Sprite = SpriteFruitChops[fruitNo - 1];
    }

    protected override IEnumerator Step(string step)
    {
        switch (step)
        {
            case DragItem.FruitBlender:
                Tutorial.Instance?.StopTutorial();
                fruitCount++;
                // Only the fruit that fills the blender counts, so all the fruits together make
                // one action and move the bar to 1/5. Earlier or extra ones just raise fruitCount.
                if (fruitCount != DragItem.BlenderHolds) break;
                phase++;
                CompletedAction();
                yield return Wait.Seconds(1f);
                if (BlenderButton != null) BlenderButton.bEnabled = true;
                ShowTut();
                break;
            case ItemAction.BlenderButton when phase == 1:
                // Turned off before the four-second run, because phase is still 1 until it ends
                // and this case would match again.
                if (BlenderButton != null) BlenderButton.bEnabled = false;
                animBlender?.Play("BlenderOn", 0, 0f);
                Tutorial.Instance?.StopTutorial();
                yield return Wait.Seconds(4f);
                phase++;
                CompletedAction();
                ShowItem();
                animDish?.Play("showDish", 0, 0f);
                if (BlenderTopPart != null) BlenderTopPart.Enabled = true;
                if (animBlender != null) animBlender.Enabled = false;
                ShowTut();
                break;
            case DragItem.PourMash:
                // Waits for the dish's food to settle before the pour counts as done.
                if (DishFood != null) yield return Settle(DishFood);
                phase++;
                CompletedAction();
                yield return Wait.Seconds(1.5f);
                if (BlenderTopPart != null) BlenderTopPart.Enabled = false;
                foreach (var chop in FruitChops) if (chop != null) chop.Enabled = false;
                if (animBlender != null)
                {
                    // The animator was disabled after blending, so it must be enabled again for
                    // hideBlender to play; the delayed Destroy leaves two seconds for that
                    // animation.
                    animBlender.Enabled = true;
                    animBlender.Play("hideBlender", 0, 0f);
                    Destroy(animBlender.SceneObject, 2f);
                }
                ShowItem();
                yield return Wait.Seconds(0.9f);
                yield return ShowSpoon();
                ShowTut();
                break;
            case "FeedBaby":
                yield return FeedBaby();
                break;
            case "CleanBaby":
                yield return CleanBaby();
                break;
        }
    }
}
