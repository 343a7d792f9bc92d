/*
 * Switches the animator between moods: a mood method sets the parameters of its mood, clears rival
 * ones and usually jumps straight to a state. Crying keeps itself going by a timer, as
 * BabyCryOpenMouth books its own next call; the other mood methods drop that timer through
 * CancelAllCalls, and a new mood must do the same. The two Completed methods only reroll the
 * variant within a mood, and BabyBrushTeeth only flips a flag. SelectMinigame_SetBaby sets the
 * look first and then picks a mood.
 */
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Puts the baby into its moods by driving its animator, and dresses it for a mini-game on the selection screen.
/// The state and parameter names are the baby animator's contract; <see cref="BabyAnimations"/> builds it.
/// </summary>
public class BabyController : Component
{
    public const string HappyIdle = "BabyHappyIdle", HappyIdle2 = "BabyHappyIdle2", HappyIdle3 = "BabyHappyIdle3";
    public const string CryingIdle = "BabyCryingIdle", CryingIdle2 = "BabyCryingIdle2", CryingIdle3 = "BabyCryingIdle3";
    public const string Sleepy = "Sleepy", Sleepy2 = "Sleepy2", Sleeping = "Sleeping", Bath = "BabyBath";
    public const string WaitEat = "BabyWaitEatAnimation", Eat = "BabyEatAnimation", BrushTeethWait = "BrushTeethWait";
    public const string HappyParam = "Happy", CryingParam = "Crying", CryingFlag = "bCrying", EatFlag = "bEat", BrushingFlag = "bBrushingTeeth";
    public const string SmileTrigger = "tSmile", CryOpenMouthTrigger = "tCryOpenMouth";

    /// <summary>
    /// The order matters: entry n - 1 is the state that goes with variant n, so a roll of 2 plays
    /// BabyHappyIdle2 and sets Happy to 2.
    /// </summary>
    public static readonly string[] HappyIdles = [HappyIdle, HappyIdle2, HappyIdle3];
    public static readonly string[] CryingIdles = [CryingIdle, CryingIdle2, CryingIdle3];

    public Animator? anim;
    public SceneObject?[] RedSpots = new SceneObject?[2];
    public SceneObject? Poop;
    public SceneObject? DirtCltohes;
    public Image? Clothes;
    public SceneObject? CleanWithTissue;
    public SetBabyAtlas? atlas;

    /// <summary>
    /// Looks the animator up on first use, so a mood can be set before OnStart has run.
    /// </summary>
    private Animator? Anim => anim ??= GetComponent<Animator>();

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        if (SoundManager.Instance is { } board)
            foreach (var sound in new[] { board.BabyChew, board.BabyCry })
                if (sound != null) board.listStopSoundOnExit.Add(sound);
    }

    public void BabyIdle()
    {
        // Runs ahead of the animator check, so a booked cry is dropped even when there is no
        // animator.
        CancelAllCalls();
        if (Anim is not { } a) return;
        a.SetBool(CryingFlag, false);
        a.SetInteger(CryingParam, 0);
        a.SetBool(EatFlag, false);
        a.ResetTrigger(SmileTrigger);
        // One roll from 1 to 3 serves both the state and the parameter, so the two agree and k - 1
        // stays within the three entries.
        var k = Random.Range(1, 4);
        a.Play(HappyIdles[k - 1], 0, 0f);
        a.SetInteger(HappyParam, k);
        a.Speed = Random.Range(0.9f, 1.2f);
    }

    /// <summary>
    /// Rerolls the variant without calling Play, which leaves the change of state to the animator's
    /// transitions; the same variant may come up again.
    /// </summary>
    public void AnimHappyCompleted()
    {
        if (Anim is not { } a) return;
        a.SetInteger(HappyParam, Random.Range(1, 4));
        a.Speed = Random.Range(0.8f, 1.2f);
    }

    /// <summary>
    /// Only the variant and speed change here; the booked BabyCryOpenMouth call stays in place.
    /// </summary>
    public void AnimCryingCompleted()
    {
        if (Anim is not { } a) return;
        a.SetInteger(CryingParam, Random.Range(1, 4));
        a.Speed = Random.Range(0.8f, 1.2f);
    }

    /// <summary>
    /// Leaves the change of state to the trigger instead of Play, and fixes the variant at 2
    /// instead of rolling it.
    /// </summary>
    public void BabySmile()
    {
        CancelAllCalls();
        if (Anim is not { } a) return;
        a.SetBool(CryingFlag, false);
        a.SetInteger(CryingParam, 0);
        a.SetBool(EatFlag, false);
        a.SetInteger(HappyParam, 2);
        a.SetTrigger(SmileTrigger);
    }

    public void BabyCryingIdle()
    {
        if (Anim is { } a)
        {
            a.SetInteger(HappyParam, 0);
            a.SetBool(CryingFlag, true);
            a.Play(CryingIdles[Random.Range(1, 4) - 1], 0, 0f);
            a.Speed = Random.Range(0.9f, 1.2f);
        }
        // Cancelling before booking keeps one cry pending at a time, however often this is called.
        CancelAllCalls();
        CallLater(nameof(BabyCryOpenMouth), Random.Range(1.5f, 4f));
    }

    public void BabyCryOpenMouth()
    {
        if (Anim is { } a)
        {
            a.SetInteger(HappyParam, 0);
            a.SetBool(CryingFlag, true);
            a.SetTrigger(CryOpenMouthTrigger);
        }
        // Books its own next run 4.5 to 12 s ahead, so the cries repeat until another mood cancels
        // them.
        CancelAllCalls();
        CallLater(nameof(BabyCryOpenMouth), Random.Range(4.5f, 12f));
    }

    public void BabySleepy() => Rest(Sleepy);
    public void BabySleepy2() => Rest(Sleepy2);
    public void BabySleeping() => Rest(Sleeping);
    public void BabyBath() => Rest(Bath);

    /// <summary>
    /// Clears the happy, crying and eating parameters and any waiting open-mouth trigger before
    /// Play, so that no leftover value pulls the animator out of the resting state.
    /// </summary>
    private void Rest(string state)
    {
        if (Anim is { } a)
        {
            a.SetInteger(HappyParam, 0);
            a.SetInteger(CryingParam, 0);
            a.SetBool(CryingFlag, false);
            a.SetBool(EatFlag, false);
            a.ResetTrigger(CryOpenMouthTrigger);
            a.Play(state, 0, 0f);
        }
        CancelAllCalls();
    }

    public void BabyWaitToEat()
    {
        CancelAllCalls();
        if (Anim is not { } a) return;
        a.Play(WaitEat, 0, 0f);
        a.SetBool(EatFlag, true);
        a.SetInteger(HappyParam, 0);
    }

    public void BabyEat()
    {
        CancelAllCalls();
        if (Anim is { } a)
        {
            a.Play(Eat, 0, 0f);
            a.SetBool(EatFlag, true);
        }
        // Stands outside the animator check, so the chewing is heard even without an animator.
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.BabyChew, 0.1f);
    }

    public void BabyWaitToBrushTeeth()
    {
        CancelAllCalls();
        if (Anim is not { } a) return;
        a.Play(BrushTeethWait, 0, 0f);
        a.SetBool(BrushingFlag, false);
        a.SetInteger(HappyParam, 0);
    }

    public void BabyBrushTeeth(bool bBrushingTeeth) => Anim?.SetBool(BrushingFlag, bBrushingTeeth);

    /// <summary>The selection screen's baby: look <paramref name="baby"/>, dressed and posed for mini-game <paramref name="minigame"/>.</summary>
    public void SelectMinigame_SetBaby(int baby, int minigame)
    {
        // Fetches both components itself, so it does not depend on OnStart having run.
        anim = GetComponent<Animator>();
        atlas = GetComponent<SetBabyAtlas>();
        atlas?.SetBaby(baby);
        atlas?.SetMinigame(minigame);
        // The cases only switch objects on; what a case does not name keeps the state it had.
        // Mini-game 1, for example, falls to the default and gets just the idle.
        switch (minigame)
        {
            case 0:
                Clothes?.SceneObject.SetActive(true);
                DirtCltohes?.SetActive(true);
                BabyIdle();
                break;
            case 2:
                Clothes?.SceneObject.SetActive(true);
                BabySleepy();
                break;
            case 3:
                foreach (var spots in RedSpots) spots?.SetActive(true);
                CleanWithTissue?.SetActive(true);
                Poop?.SetActive(true);
                BabyIdle();
                break;
            case 6:
                BabySleepy();
                break;
            default:
                BabyIdle();
                break;
        }
    }
}
