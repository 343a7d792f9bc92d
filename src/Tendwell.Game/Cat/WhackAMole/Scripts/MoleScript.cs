/*
 * Runs one hole's cycle of rest, pop-up and hit. ActivateMole draws the kind and speed, plays the
 * pop-up and schedules its own next call, so the cycle goes on whether or not the creature is hit.
 * OnPress pays out by kind through WhackAMoleManager and the Timer, and moleWhacked closes the
 * pop-up to further hits. The manager calls PauseMole and UnpauseMole, which stop and restart both
 * the animation and the pending call.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>One hole's creature: it pops up at random rests as one of three kinds, and a tap hits it once per pop-up.</summary>
public class MoleScript : Component
{
    public const string MoleActive = "MoleActive", MoleWhacked = "MoleWhacked", BadMoleWhacked = "BadMoleWhacked", TimeWhacked = "TimeWhacked";
    public const int ClockDraw = 8;

    public Animator? anim;
    public float invokeTime;
    public float animationSpeed;
    public Sprite? goodSprite;
    public Sprite? badSprite;
    public Sprite? timeSprite;
    public int moleType;
    /// <summary>The pop-up was hit, or no creature is up (before the first pop-up and once it has sunk back).</summary>
    public bool moleWhacked = true;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    protected override void OnCreated()
    {
        anim = SceneObject.Parent?.GetComponent<Animator>();
        // Zero marks a hole that has not popped up yet; UnpauseMole tests for it before dividing
        // by the speed.
        animationSpeed = 0f;
        invokeTime = Random.Range(2f, 4f);
        CallLater(nameof(ActivateMole), invokeTime);
    }

    public void ActivateMole()
    {
        invokeTime = Random.Range(1f, 3f);
        animationSpeed = Random.Range(0.5f, 1f);
        // Of the 40 draws, 8 is the clock, the 20 odd ones show goodSprite and the other 19 even
        // ones badSprite. OnPress must split them the same way: odd is the creature to spare, even
        // the one to hit.
        moleType = Random.Range(0, 40);
        if (Renderer is { } r) r.Sprite = moleType == ClockDraw ? timeSprite : moleType % 2 == 1 ? goodSprite : badSprite;
        moleWhacked = false;
        if (anim != null) { anim.Speed = animationSpeed; anim.Play(MoleActive, 0, 0f); }
        // A slower pop-up gets a longer wait: speed 0.5 and a rest of 2 give 1 / 0.5 + 2 = 4
        // seconds.
        Schedule(1f / animationSpeed + invokeTime);
    }

    // A creature sinking back under the rim can no longer be hit.
    protected override void OnFrame()
    {
        if (!moleWhacked && anim is { } a && a.GetCurrentState(0) is { Name: MoleActive } s && s.NormalizedTime >= 0.85f) moleWhacked = true;
    }

    // One pending pop-up per hole: a second resume never doubles the spawns.
    private void Schedule(float delay)
    {
        CancelCall(nameof(ActivateMole));
        CallLater(nameof(ActivateMole), MathF.Max(delay, 0f));
    }

    public void PauseMole()
    {
        if (anim != null) anim.Speed = 0f;
        // The pending call has to go too, or the hole would pop up during the pause.
        CancelCall(nameof(ActivateMole));
    }

    public void UnpauseMole()
    {
        if (animationSpeed > 0f)
        {
            var t = anim?.GetCurrentState(0).NormalizedTime ?? 0f;
            invokeTime = Random.Range(1f, 3f);
            if (anim != null) anim.Speed = animationSpeed;
            Schedule(1f / animationSpeed - t + invokeTime);
        }
        else
        {
            invokeTime = Random.Range(1f, 3f);
            animationSpeed = Random.Range(0.5f, 1f);
            if (anim != null) anim.Speed = animationSpeed;
            Schedule(1f / animationSpeed + invokeTime);
        }
    }

    protected override void OnPress()
    {
        if (WhackAMoleManager.whackAMoleManager is not { TakesHits: true } m || moleWhacked) return;
        // Set before the payout, so a second tap on the same pop-up is ignored.
        moleWhacked = true;
        // The hit animation plays at normal speed, not at the pop-up's random 0.5 to 1.
        if (anim != null) anim.Speed = 1f;
        var clock = Timer.instance;
        string state;
        if (moleType == ClockDraw)
        {
            clock?.AddTime(m.timeForClockSmashed);
            state = TimeWhacked;
        }
        else if (moleType % 2 == 1)
        {
            // At 0 points there is nothing to take or redraw, but the time below is still lost.
            if (WhackAMoleManager.points > 0)
            {
                WhackAMoleManager.points = Math.Max(WhackAMoleManager.points - m.pointsDecreasedForWrongMoleWhacked, 0);
                m.ShowScore();
            }
            clock?.AddTime(-m.wrongMoleWhackedDecreaseTime);
            state = BadMoleWhacked;
        }
        else
        {
            WhackAMoleManager.points += m.pointsForGoodMoleWhacked;
            m.ShowScore();
            clock?.AddTime(m.moleWhackedTimeAdd);
            state = MoleWhacked;
        }
        anim?.Play(state, 0, 0f);
    }
}
