using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// What the clinic's mini-games share: the game's own progress bar that fills toward the points made, and the end
/// that hands the turn back to the clinic (success burst, 1.5 s, the clinic's transition, 0.45 s, doctor panel,
/// next entry). The end runs once per start of the game, however many finishers reach it.
/// </summary>
public abstract class ClinicMiniGame : Component
{
    public const string TransitionState = "TransitionAnimation";

    public Image? progressBar;
    public float progressBarFillSpeed = 0.02f;
    public float onePointFillAmount;

    private bool _completionStarted;

    /// <summary>The end of this game has begun; later finishers are ignored until the next start.</summary>
    public bool CompletionStarted => _completionStarted;

    protected static IMiniGameClinic? Clinic => MiniGameClinic.Current;

    /// <summary>A new game: its end may run again.</summary>
    protected void ResetCompletion() => _completionStarted = false;

    /// <summary>True for the first finisher of this game only.</summary>
    protected bool BeginCompletion()
    {
        if (_completionStarted) return false;
        _completionStarted = true;
        return true;
    }

    protected void SetUpBar(int maxPoints)
    {
        if (maxPoints <= 0)
        {
            Log.Warn($"{SceneObject.Path}: {maxPoints} points to finish; playing for 1");
            maxPoints = 1;
        }
        onePointFillAmount = 1f / maxPoints;
        if (progressBar != null) progressBar.FillAmount = 0f;
    }

    /// <summary>One step of fill at once, then the bar eases up to the points made; it never passes full.</summary>
    protected IEnumerator FillTowards(Func<int> points)
    {
        if (progressBar == null) yield break;
        progressBar.FillAmount += progressBarFillSpeed;
        while (progressBar.FillAmount < onePointFillAmount * points() - 0.01f)
        {
            progressBar.FillAmount += progressBarFillSpeed;
            yield return Wait.Seconds(0.02f);
            if (progressBar.FillAmount >= 1f) break;
        }
    }

    /// <summary>
    /// The opening of every game's end: the success sound and the clinic's burst, 1.5 s, the clinic's transition
    /// (after <paramref name="atTransition"/>), 0.45 s.
    /// </summary>
    protected static IEnumerator SuccessThenTransition(Action? atTransition = null)
    {
        PlayClinicSuccess();
        yield return Wait.Seconds(1.5f);
        atTransition?.Invoke();
        PlayClinicTransition();
        yield return Wait.Seconds(0.45f);
    }

    private static void PlayClinicSuccess()
    {
        SoundManager.Instance?.PlaySuccessParticleSound();
        Clinic?.SuccessParticle?.GetComponent<ParticleSystem>()?.Play();
    }

    private static void PlayClinicTransition()
    {
        Clinic?.TransitionAnimationHolder?.GetComponent<Animator>()?.Play(TransitionState, 0, 0f);
    }

    /// <summary>The doctor panel comes back and the clinic moves on to the patient's next entry.</summary>
    protected void HandBackToClinic()
    {
        if (Clinic is not { } clinic)
        {
            Log.Warn($"{SceneObject.Path}: no clinic to hand the finished game back to");
            return;
        }
        clinic.ShowDoctorMenu();
        clinic.FinishedUsingItem();
    }
}
