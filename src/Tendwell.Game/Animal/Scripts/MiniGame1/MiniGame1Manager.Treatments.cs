/*
 * Moves the skin game on from one treatment to the next. ApplyPhase sets up a phase and starts its
 * visuals through methods here; the game's pieces then report progress, such as a kill, dusting or
 * rubbing time, a sewn cut or a plaster. Each report adds to a counter, and NextPhase is called
 * once that counter meets its target. Timed steps run as sequences that can overlap, so the
 * mosquito, flea, cut and plaster steps also check currentPhase before advancing. Scene objects
 * are looked up by path from canvas, and a path that finds nothing skips its step.
 */
using System.Collections;
using Tendwell.Engine;

namespace Animal;

public partial class MiniGame1Manager
{
    private static readonly string[] FleaIdleStates = ["BugIdleAnimation", "BugIdle2Animation", "BugIdle3Animation", "BugIdle4Animation"];
    public const float CreamSeconds = 0.7f, PlasterSeconds = 3f;

    // ---- mosquitoes ----

    public void MosquitoKilled()
    {
        mosquitosKilled++;
        // The exact match lets one kill end the phase; a kill counted past the total neither
        // spawns nor advances.
        if (mosquitosKilled < numOfMosquitos) SpawnMosquitos(Random.Range(1, 3));
        else if (mosquitosKilled == numOfMosquitos && currentPhase == MiniGame1Phases.MosquitoPhase) NextPhase();
    }

    /// <summary>
    /// Caps the request at what the total still allows. OnGameStarting has already counted the
    /// mosquitoes placed in the scene, so with a total of 10 and 9 spawned, a request for 2 adds 1.
    /// </summary>
    public void SpawnMosquitos(int numToSpawn)
    {
        if (mosquitoTemplate == null || canvas?.Find(MosquitosPath) is not { } parent) return;
        var n = Math.Min(numToSpawn, numOfMosquitos - numOfMosquitosSpawned);
        for (var i = 0; i < n; i++) Engine.Instantiate(mosquitoTemplate, parent);
        // With more mosquitoes placed than the total, n is negative; the clamp keeps the count
        // from shrinking.
        numOfMosquitosSpawned += Math.Max(n, 0);
    }

    public void RemoveMosquitos() => StartSequence(SwitchOffAfter(MosquitosPath, 0.5f));

    private IEnumerator SwitchOffAfter(string path, float seconds)
    {
        yield return Wait.Seconds(seconds);
        canvas?.Find(path)?.SetActive(false);
    }

    // ---- fleas ----

    public void FleasArrival() => StartSequence(StartFleas(0.5f));

    public IEnumerator StartFleas(float delay)
    {
        yield return Wait.Seconds(delay);
        var bugs = canvas?.Find(BugsPath);
        // Fleas and states pair by index up to the shorter list, so a fifth flea gets no idle
        // state.
        for (var i = 0; i < FleaIdleStates.Length && bugs != null && i < bugs.Children.Count; i++)
            FleaPicture(bugs.Children[i])?.GetComponent<Animator>()?.Play(FleaIdleStates[i], 0, 0f);
    }

    private static SceneObject? FleaPicture(SceneObject flea) =>
        flea.Children.Count > 0 && flea.Children[0].Children.Count > 0 ? flea.Children[0].Children[0] : null;

    public void RegisterDustTime(float time)
    {
        timeDustedFlea += time;
        if (timeDustedFlea >= timeToFleaDust) StartSequence(RemoveFleas());
    }

    /// <summary>
    /// Sends the fleas off 0.2 s apart, four taking 0.8 s, and only then reports them dusted.
    /// Without a flea holder the report comes at once. The loop walks a copy of the children
    /// because it pauses between them.
    /// </summary>
    public IEnumerator RemoveFleas()
    {
        if (canvas?.Find(BugsPath) is { } bugs)
            foreach (var flea in bugs.Children.ToList())
            {
                FleaPicture(flea)?.GetComponent<Animator>()?.Play("BugDepartureAnimation", 0, 0f);
                yield return Wait.Seconds(0.2f);
            }
        FleaDusted();
    }

    public void FleaDusted()
    {
        // A removal that ends after the phase has moved on changes nothing.
        if (currentPhase == MiniGame1Phases.FleaPhase) NextPhase();
    }

    // ---- cream ----

    /// <summary>The tube comes into view and can then be tapped.</summary>
    public void DisplayCreamOnScreen()
    {
        if (canvas?.Find(CreamPath) is not { } tube) return;
        tube.GetComponent<Animator>()?.Play("show", 0, 0f);
        if (tube.GetComponent<Button>() is { } button) button.Enabled = true;
    }

    public void RemoveCreamFromScreen() => canvas?.Find(CreamPath)?.GetComponent<Animator>()?.Play("hide", 0, 0f);

    public void ShowCream()
    {
        // Switched off before the fade starts, so a second tap cannot run another fade over this
        // one.
        if (canvas?.Find(CreamPath)?.GetComponent<Button>() is { } button) button.Enabled = false;
        SoundManager.Instance?.PlaySound("MosquitoCream");
        StartSequence(ShowCream(CreamSeconds));
    }

    public IEnumerator ShowCream(float seconds)
    {
        for (var i = 0; i < 15; i++)
        {
            // The cream is each sore's first child; its alpha climbs from 0 to 14/15 while the
            // sore's own picture stays as it is.
            foreach (var spot in Spots()) SetAlpha(spot.Children.Count > 0 ? spot.Children[0] : null, i / 15f);
            yield return Wait.Seconds(seconds / 15f);
        }
        canvas?.Find(RubAreaHolderPath + "/RubCream")?.SetActive(true);
        MiniGame1Tutorial.Instance?.NextAnimation("Tut1MG1", 0.5f);
        RemoveCreamFromScreen();
    }

    public void Rub(float time)
    {
        // Time after the target is ignored, so CreamRubbed runs once from here: with a target of
        // 2, going from 1.95 to 2.05 triggers it and the next call returns. The target must be
        // above zero, or this returns on the first call.
        if (durationRubbed >= durationToRub) return;
        durationRubbed += time;
        if (durationRubbed >= durationToRub) CreamRubbed();
    }

    public void CreamRubbed()
    {
        // The hint started after the cream fade switched this holder on.
        canvas?.Find(TutorialPath)?.SetActive(false);
        canvas?.Find(RubAreaHolderPath)?.SetActive(false);
        // Only starts the fade; NextPhase follows without waiting for it.
        RemoveCreamAndSpots();
        NextPhase();
    }

    public void RemoveCreamAndSpots() => StartSequence(RemoveCream(CreamSeconds));

    public IEnumerator RemoveCream(float seconds)
    {
        // Sixteen steps, so that the last, 15/15, brings sore and cream to exactly zero alpha.
        for (var i = 0; i < 16; i++)
        {
            foreach (var spot in Spots())
            {
                SetAlpha(spot, 1f - i / 15f);
                SetAlpha(spot.Children.Count > 0 ? spot.Children[0] : null, 1f - i / 15f);
            }
            yield return Wait.Seconds(seconds / 15f);
        }
    }

    /// <summary>The sores: the body's first, then the head's.</summary>
    private IEnumerable<SceneObject> Spots() =>
        (bodySpots?.Children ?? []).Concat(headSpots?.Children ?? []).ToList();

    private static void SetAlpha(SceneObject? o, float alpha)
    {
        if (o?.GetComponent<Image>() is { } image) image.Color = new Color(1f, 1f, 1f, alpha);
    }

    // ---- cuts and plasters ----

    /// <summary>One more cut sewn; the last one ends the cut phase, and only that phase.</summary>
    public void WoundSewn()
    {
        sewnCuts++;
        if (sewnCuts >= numOfCuts && currentPhase == MiniGame1Phases.CutPhase) NextPhase();
    }

    public void StartPlasterRemovalTimer(SceneObject cut, float time) => StartSequence(PlasterRemovalTimer(cut, time));

    public IEnumerator PlasterRemovalTimer(SceneObject cut, float time)
    {
        if (canvas?.Find("SmallClockTimer") is { } clock)
        {
            clock.SetActive(true);
            if (clock.Children.Count > 0 && clock.Children[0].GetComponent<Animator>() is { } anim)
            {
                // The clock is shared, so a new plaster restarts its animation even if an earlier
                // wait is still running.
                anim.Rebind();
                anim.Play("SmallClockActive", 0, 0f);
            }
        }
        SoundManager.Instance?.PlaySound("Clock");
        plasterClocksRunning++;
        yield return Wait.Seconds(time);
        // The clock goes with the last wait it counts, so it is not left over the pet through the game's end.
        if (--plasterClocksRunning == 0) canvas?.Find("SmallClockTimer")?.SetActive(false);
        RemoveCutAndPlaster(cut);
    }

    /// <summary>
    /// Plaster waits in progress. With 3 s waits begun at 0 s and 1 s, the count falls to 1 at 3 s
    /// and the clock stays; at 4 s it reaches 0 and the clock is hidden.
    /// </summary>
    private int plasterClocksRunning;

    public void RemoveCutAndPlaster(SceneObject cut)
    {
        // The cut may have been destroyed during the wait; it is then not counted as bandaged.
        if (!cut.IsAlive) return;
        if (cut.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        cut.Find("Cut")?.SetActive(false);
        cut.Find("ParticleHolder")?.GetComponent<ParticleSystem>()?.Play(true);
        SoundManager.Instance?.PlaySound("SmallParticle");
        BandagePut();
    }

    /// <summary>One more plaster on; the last one finishes the game, once.</summary>
    public void BandagePut()
    {
        bandagesPut++;
        if (bandagesPut == numOfBandages && currentPhase == MiniGame1Phases.BandagePhase)
        {
            NextPhase();
            return;
        }
        // Below the target the tool is handed back, draggable and fully opaque. With a target of
        // 3, plasters 1 and 2 return it; the third does not.
        if (bandagesPut >= numOfBandages) return;
        if (plasterDrag != null) plasterDrag.Enabled = true;
        if (canvas?.Find(PlasterPath)?.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }
}
