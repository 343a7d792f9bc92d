/*
 * Plays the tutorial animations one after another until a saved flag says they were finished.
 * OnStart enters step 1 if the flag is missing or not 1, and each tabNextStep call moves on
 * through gotoStep, which also ends the run.
 */
using Tendwell.Engine;

/// <summary>The first-run tutorial: six animated steps advanced by taps, remembered for good once finished.</summary>
public sealed class TutorialManager : Component
{
    public const string FinishedKey = "tutorialFinished";
    public static readonly string STEP1 = "Tutorial_Step1", STEP2 = "Tutorial_Step2", STEP3 = "Tutorial_Step3",
        STEP4 = "Tutorial_Step4", STEP5 = "Tutorial_Step5", STEP6 = "Tutorial_Step6";

    private static readonly string[] Steps = { STEP1, STEP2, STEP3, STEP4, STEP5, STEP6 };

    public SceneObject? animationHolder;
    public Animator? tutorialAnimator;
    public int currentStep;

    protected override void OnStart()
    {
        if (isNeedShowTutorial()) gotoStep(1);
    }

    public bool isNeedShowTutorial() => !(Prefs.HasKey(FinishedKey) && Prefs.GetInt(FinishedKey, 0) == 1);

    /// <summary>
    /// Steps count from 1 while the array counts from 0, so step 1 plays Steps[0]. Step 7, one past
    /// the last, finishes the tutorial; other numbers only change currentStep.
    /// </summary>
    public void gotoStep(int i)
    {
        currentStep = i;
        if (i >= 1 && i <= 6)
        {
            animationHolder?.SetActive(true);
            tutorialAnimator?.Play(Steps[i - 1], 0, 0f);
        }
        else if (i == 7) finishedTutorial();
    }

    public void tabNextStep() => gotoStep(currentStep + 1);

    public void finishedTutorial()
    {
        Prefs.SetInt(FinishedKey, 1);
        Prefs.Save();
        animationHolder?.SetActive(false);
    }
}
