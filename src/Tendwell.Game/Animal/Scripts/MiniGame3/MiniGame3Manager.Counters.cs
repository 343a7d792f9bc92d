/*
 * Turns the tools' reports into progress: bubbles, towel uses and seconds add up, and a total that
 * reaches its target calls the finishing method of its phase. Totals are not capped, so reports
 * past the target call that method again, and its phase test stops them once currentPhase has
 * moved on.
 */
using Tendwell.Engine;

namespace Animal;

public sealed partial class MiniGame3Manager
{
    public void BubbleCreated()
    {
        MiniGame3Tutorial.Instance?.TaskFinished();
        bubblesDone++;
        if (bubblesDone >= bubblesToSoap)
        {
            Log.Info("Soaping done");
            SoapingFinished();
        }
    }

    public void SoapingFinished()
    {
        if (currentPhase != MiniGame3Phases.SoapPhase) return;
        MiniGame3Tutorial.Instance?.NextAnimation("Tut3MG3", 1f);
        NextPhase();
    }

    /// <summary>
    /// Reached from the plug, which calls it on every drag movement while enabled.
    /// </summary>
    public void ShoweringFinished()
    {
        if (currentPhase != MiniGame3Phases.ShowerPhase) return;
        NextPhase();
        MiniGame3Tutorial.Instance?.NextAnimation("Tut4MG3", 2f);
    }

    public void TowelUsed()
    {
        MiniGame3Tutorial.Instance?.TaskFinished();
        timesTowelUsed++;
        // With 20 uses to make, the step is 4, so uses 4, 8, 12, 16 and 20 each thin the drops. A
        // target below 5 gives a step of 0 by integer division; the test for it keeps the
        // remainder from dividing by zero.
        var step = timesToUseTowel / 5;
        if (step != 0 && timesTowelUsed % step == 0)
            foreach (var drops in Emitters()) drops.RateOverTime = Thinner(drops.RateOverTime);
        if (timesTowelUsed >= timesToUseTowel) TowelFinished();
    }

    /// <summary>The drops thin out by one a second at both bounds, and never below none.</summary>
    private static FloatRange Thinner(FloatRange rate) =>
        new(MathF.Max(0f, rate.Min - 1f), MathF.Max(0f, rate.Max - 1f));

    public void TowelFinished()
    {
        TurnOffWaterDropsOnCharacter();
        MiniGame3Tutorial.Instance?.NextAnimation("Tut5MG3", 2f);
        if (currentPhase == MiniGame3Phases.TowelPhase) NextPhase();
    }

    public void RegisterDryTime(float seconds)
    {
        MiniGame3Tutorial.Instance?.TaskFinished();
        timeFurDried += seconds;
        Log.Info("Dried " + timeFurDried.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (timeFurDried >= timeToDryFur) DryingFinished();
    }

    public void DryingFinished()
    {
        if (currentPhase == MiniGame3Phases.DryerPhase) NextPhase();
        MiniGame3Tutorial.Instance?.NextAnimation("Tut6MG3", 2f);
    }

    public void RegisterBrushTime(float seconds)
    {
        MiniGame3Tutorial.Instance?.TaskFinished();
        timeFurBrushed += seconds;
        if (timeFurBrushed >= timeToBrushFur) BrushingFinished();
    }

    public void BrushingFinished()
    {
        // The flag turns further brush reports away even if currentPhase still reads
        // BrushingPhase.
        if (currentPhase != MiniGame3Phases.BrushingPhase || miniGameFinished) return;
        NextPhase();
        miniGameFinished = true;
    }
}
