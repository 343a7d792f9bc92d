/*
 * Turns the time a held tool touches its target into progress on the shared bar, with the sound
 * and animation that belong to each tool. HoldingItemStartGame has to run first, since OnFrame
 * does nothing until its sequence has set the filling speed. Trigger events keep the list of
 * touched colliders; OnFrame passes each one to Stay, which handles single places itself and hands
 * wounds to RubWound, and both end in Report. OnTriggerExit and OnLateFrame stop effects when the
 * target is left or the finger lifts, but leave the progress gained.
 */
using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>A tool held over a body place or over wounds for a time; the time held fills the shared tool bar.</summary>
public class HoldingItemOverItem : Component
{
    /// <summary>
    /// Shares of the full bar, not seconds: each frame of contact adds frame time divided by
    /// neededTime. With neededTime 2, a single place fills after about 2 s of contact, which may be
    /// split over several holds.
    /// </summary>
    public float holdingTimeItemOne, holdingTimeItemTwo, holdingTimeItemThree, holdingTimeItemFour, holdingTimeItemFive;
    public bool item1Done, item2Done, item3Done, item4Done, item5Done;
    public SceneObject[] wounds = [];
    public float neededTime = 2f;
    public float progressBarFillingSpeed;
    public bool needToRub;
    /// <summary>
    /// True while the tool's effect is running, so a sound or animation starts once instead of on
    /// each frame of contact. Clearing it lets the next contact start the effect again.
    /// </summary>
    public bool droppingStarted;

    /// <summary>
    /// Colliders now in contact, kept by the trigger events and pruned in OnFrame.
    /// </summary>
    private readonly List<Collider2D> _touching = [];
    private bool _reported;

    private static SoundManager? Sounds => SoundManager.Instance;
    private static LevelManager? Level => LevelManager.levelManager;

    /// <summary>
    /// Indexes from 4 up all map to the fifth slot here and in the three methods below; RubWound
    /// stays within 0 to 4 because its n is at most 5.
    /// </summary>
    public bool IsDone(int k) => k switch { 0 => item1Done, 1 => item2Done, 2 => item3Done, 3 => item4Done, _ => item5Done };

    private void SetDone(int k)
    {
        switch (k) { case 0: item1Done = true; break; case 1: item2Done = true; break; case 2: item3Done = true; break; case 3: item4Done = true; break; default: item5Done = true; break; }
    }

    private float TimeOf(int k) => k switch { 0 => holdingTimeItemOne, 1 => holdingTimeItemTwo, 2 => holdingTimeItemThree, 3 => holdingTimeItemFour, _ => holdingTimeItemFive };

    private void AddTime(int k, float d)
    {
        switch (k) { case 0: holdingTimeItemOne += d; break; case 1: holdingTimeItemTwo += d; break; case 2: holdingTimeItemThree += d; break; case 3: holdingTimeItemFour += d; break; default: holdingTimeItemFive += d; break; }
    }

    private float SumOfTimes => holdingTimeItemOne + holdingTimeItemTwo + holdingTimeItemThree + holdingTimeItemFour + holdingTimeItemFive;

    public void HoldingItemStartGame() => StartSequence(StartSequenceSteps());

    private IEnumerator StartSequenceSteps()
    {
        // The old times and flags stay in place during this wait; the round is reset after it.
        yield return Wait.Seconds(0.6f);
        droppingStarted = false;
        holdingTimeItemOne = holdingTimeItemTwo = holdingTimeItemThree = holdingTimeItemFour = holdingTimeItemFive = 0f;
        item1Done = item2Done = item3Done = item4Done = item5Done = false;
        _reported = false;
        // Share of the bar per second: neededTime 2 gives 0.5.
        progressBarFillingSpeed = 1f / neededTime;
        if (Level?.itemsProgressbar is { } bar)
        {
            bar.SetActive(true);
            if (bar.GetComponent<Image>() is { } own) own.FillAmount = 0f;
        }
    }

    private bool Held => GetComponent<ItemDragScritp>()?.isHoldingItem == true;

    /// <summary>
    /// Holding time is drawn on the bar's first child, not on the Image of the bar object that the
    /// start sequence empties.
    /// </summary>
    private Image? Bar => Level?.itemsProgressbar is { Children.Count: > 0 } b ? b.Children[0].GetComponent<Image>() : null;

    private void ShowBar(float value)
    {
        if (Bar is { } bar) bar.FillAmount = value;
    }

    protected override void OnFrame()
    {
        // Finished places have their collider switched off, so they leave the list here without
        // depending on an exit event.
        _touching.RemoveAll(c => !c.IsActiveAndEnabled);
        if (!Held || progressBarFillingSpeed <= 0f) return;
        // Loops over a copy, since a List throws when changed during a foreach and Stay switches
        // colliders off, which may lead to OnTriggerExit removing one.
        foreach (var c in _touching.ToArray()) Stay(c);
    }

    private void Stay(Collider2D c)
    {
        var d = progressBarFillingSpeed * Time.DeltaTime;
        var target = c.Name;
        switch (Name)
        {
            case "NoseDropsBottle" when target == "Nose" && !item1Done:
                if (!droppingStarted) { Sounds?.PlayNoseDropsSound(); droppingStarted = true; GetComponent<Animator>()?.Play("NoseDropsActive"); }
                holdingTimeItemOne += d;
                ShowBar(holdingTimeItemOne);
                // 1 is a full bar. With neededTime 2 and frames of 0.02 s, each frame adds 0.01,
                // so this takes about 100 frames of contact.
                if (holdingTimeItemOne >= 1f)
                {
                    item1Done = true;
                    c.Enabled = false;
                    ItemHints.SetFirstChildImage(Level?.CurrentPatient?.nose, false);
                    Sounds?.StopNoseDropsSound();
                    Report(false);
                }
                break;
            case "UltraSound" when target == "StomackPlace" && !item1Done:
                holdingTimeItemOne += d;
                ShowBar(holdingTimeItemOne);
                if (holdingTimeItemOne >= 1f)
                {
                    item1Done = true;
                    Sounds?.StopUltrasoundSound();
                    c.Enabled = false;
                    Report(false);
                }
                break;
            case "MouthSpray" when target == "Mouth" && !item1Done:
                holdingTimeItemOne += d;
                // StopSpray clears the flag on leaving or lifting, so coming back opens the mouth
                // and starts the spray again while the time goes on from where it stood.
                if (!droppingStarted)
                {
                    Sounds?.PlaySpraySound();
                    droppingStarted = true;
                    Level?.CurrentPatient?.mouth?.GetComponent<Animator>()?.Play("MouthOpen");
                    FirstChildParticles()?.Play();
                    GetComponent<Animator>()?.Play("MouthSprayOn");
                }
                ShowBar(holdingTimeItemOne);
                if (holdingTimeItemOne >= 1f)
                {
                    item1Done = true;
                    Sounds?.StopSpraySound();
                    FirstChildParticles()?.Stop();
                    GetComponent<Animator>()?.Play("MouthSprayIdle");
                    // The germs round the mouth are gone once the spray is done.
                    ItemHints.SetFirstChildImage(Level?.CurrentPatient?.mouth, false);
                    c.Enabled = false;
                    Report(false);
                }
                break;
            case "EarLamp" when target == "Ear" && !item1Done:
                holdingTimeItemOne += d;
                ShowBar(holdingTimeItemOne);
                // Set on each frame of contact because lifting the finger puts the light out
                // without the lamp leaving the ear; the next hold must light it again.
                LampLight(true);
                if (holdingTimeItemOne >= 1f)
                {
                    item1Done = true;
                    c.Enabled = false;
                    Report(false);
                }
                break;
            case "Creme" or "CottonStickItem":
                // The wounds share one full bar equally: four wounds need 0.25 each, which is 0.5
                // s apiece at neededTime 2. With no wounds the float division gives infinity
                // rather than throwing, and RubWound returns before using it.
                RubWound(c, d, Math.Min(wounds.Length, 5), 1f / Math.Min(wounds.Length, 5));
                break;
            case "AlcoholCoton":
                // At most two wounds count, each worth a fixed half of the bar.
                RubWound(c, d, Math.Min(wounds.Length, 2), 0.5f);
                break;
        }
    }

    private void RubWound(Collider2D c, float d, int n, float share)
    {
        // Ignores colliders that are not among the first n wounds, and wounds already done.
        var k = Array.IndexOf(wounds, c.SceneObject);
        if (k < 0 || k >= n || IsDone(k)) return;
        // Time is added first and checked again below, so the frame that reaches the share also
        // completes the wound.
        if (TimeOf(k) < share)
        {
            AddTime(k, d);
            if (!droppingStarted)
            {
                droppingStarted = true;
                if (Name == "Creme") { Sounds?.PlayCremeSound(); GetComponent<Animator>()?.Play("CremeActive"); }
                else Sounds?.PlayRubbingSound();
                if (Name == "AlcoholCoton") GetComponent<Animator>()?.Play("AlcoholCotonWet");
            }
            ShowBar(Name == "AlcoholCoton" ? holdingTimeItemOne + holdingTimeItemTwo : SumOfTimes);
        }
        if (TimeOf(k) < share) return;
        SetDone(k);
        if (Name == "AlcoholCoton")
        {
            // Clearing the flag lets the second wound start the rubbing sound afresh. This tool
            // sparkles at the wound and leaves its picture alone, unlike those that go through
            // WoundDone.
            droppingStarted = false;
            Sounds?.StopRubbingSound();
            Sparkle(c.SceneObject);
        }
        else WoundDone(wounds[k]);
        // Wounds may be finished in any order; the report waits until the first n are all done.
        if (Enumerable.Range(0, n).All(IsDone)) Report(true);
    }

    private void WoundDone(SceneObject wound)
    {
        Log.Info($"{Name}: {wound.Name} treated");
        // ItemHints.IsTreated compares against this same sprite, so the change also keeps the
        // wound's hint from lighting on a later press.
        if (wound.GetComponent<Image>() is { } image && Level?.fixedThornAndWoundSprite is { } fixedSprite) image.Sprite = fixedSprite;
        if (wound.Name is "ThornWound" or "SmallWound") ItemHints.SetFirstChildImage(wound, false);
        if (Name == "CottonStickItem" && SceneObject.Children.Count >= 2)
        {
            var dirt = SceneObject.Children[0].GetComponent<Image>();
            // Each treated wound makes the stick look dirtier: the first child's alpha plus 0.25
            // goes to both children. Starting from 0, four wounds give 0.25, 0.5, 0.75 and 1, and
            // the cap holds it at 1.
            var alpha = (dirt?.Color.A ?? 0f) + 0.25f;
            for (var i = 0; i < 2; i++)
                if (SceneObject.Children[i].GetComponent<Image>() is { } img) img.Color = img.Color with { A = Math.Min(1f, alpha) };
        }
        // Stops the effect between wounds; RubWound starts it again at the next unfinished one.
        if (droppingStarted) StopEffect();
    }

    private void StopEffect()
    {
        if (Name == "Creme") { Sounds?.StopCremeSound(); GetComponent<Animator>()?.Play("CremeIdle"); }
        else Sounds?.StopRubbingSound();
        droppingStarted = false;
    }

    private static void Sparkle(SceneObject at)
    {
        if (Level?.sparcleParticle is not { } sparkle) return;
        var p = sparkle.Engine.Spaces.WorldPointOf(at);
        sparkle.Engine.Spaces.PlaceAtWorld(sparkle.SceneObject, new System.Numerics.Vector2(p.X, p.Y));
        sparkle.Play();
    }

    /// <summary>Reports the tool done once: directly for one place, through the bar for wounds.</summary>
    private void Report(bool throughBar)
    {
        // The start sequence clears this flag, so each round can report once.
        if (_reported) return;
        _reported = true;
        if (throughBar) Level?.FillProgressBarForAmount(1f);
        else Level?.FinishedUsingItem();
    }

    private ParticleSystem? FirstChildParticles() => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<ParticleSystem>() : null;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!_touching.Contains(other)) _touching.Add(other);
        // The hint goes out on touch, whether or not the tool is held; OnTriggerExit brings it
        // back if the scan is unfinished.
        if (Name == "UltraSound" && other.Name == "StomackPlace") { Sounds?.PlayUltrasoundSound(); ItemHints.SetImage(other.SceneObject, false); GetComponent<Animator>()?.Play("UltraSoundOn"); }
        if (Name == "EarLamp" && other.Name == "Ear") Sounds?.PlayTurnOnLampSound();
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        _touching.Remove(other);
        switch (Name)
        {
            // The flag check leaves the sound and animation alone when the bottle touched the nose
            // without dripping.
            case "NoseDropsBottle" when other.Name == "Nose" && droppingStarted:
                Sounds?.StopNoseDropsSound(); droppingStarted = false; GetComponent<Animator>()?.Play("NoseDropsInactive");
                break;
            case "EarLamp" when other.Name == "Ear":
                Sounds?.PlayTurnOnLampSound(); LampLight(false);
                break;
            case "MouthSpray" when other.Name == "Mouth":
                StopSpray();
                break;
            case "UltraSound" when other.Name == "StomackPlace":
                Sounds?.StopUltrasoundSound(); GetComponent<Animator>()?.Play("UltraSoundIdle"); if (!item1Done) ItemHints.SetImage(other.SceneObject, true);
                break;
            // Leaving any collider stops the rubbing sound, not just leaving a wound. If the tool
            // is still held on an unfinished wound, RubWound starts it again on a following frame.
            case "AlcoholCoton" or "CottonStickItem":
                droppingStarted = false; Sounds?.StopRubbingSound();
                break;
            case "Creme":
                Sounds?.StopCremeSound(); droppingStarted = false; GetComponent<Animator>()?.Play("CremeIdle");
                break;
        }
    }

    /// <summary>The lamp's light (its first child) and its lit picture.</summary>
    private void LampLight(bool on)
    {
        ItemHints.SetFirstChildImage(SceneObject, on);
        GetComponent<Animator>()?.Play(on ? "EarLampOn" : "EarLampOff");
    }

    /// <summary>
    /// Shared by leaving the mouth and lifting the finger. Finishing the spray in Stay doesn't
    /// close the mouth; this does, once either of those happens.
    /// </summary>
    private void StopSpray()
    {
        Sounds?.StopSpraySound();
        GetComponent<Animator>()?.Play("MouthSprayIdle");
        droppingStarted = false;
        FirstChildParticles()?.Stop();
        Level?.CurrentPatient?.mouth?.GetComponent<Animator>()?.Play("MouthClosed");
    }

    protected override void OnLateFrame()
    {
        // Lifting the finger sends no exit event while the tool still overlaps its target, so
        // effects are stopped here as well. Times and done flags are untouched, and the next hold
        // continues from them.
        if (!Input.WentUp) return;
        switch (Name)
        {
            case "NoseDropsBottle" when droppingStarted:
                Sounds?.StopNoseDropsSound(); GetComponent<Animator>()?.Play("NoseDropsInactive"); droppingStarted = false;
                break;
            case "Creme" when droppingStarted:
                Sounds?.StopCremeSound(); GetComponent<Animator>()?.Play("CremeIdle"); droppingStarted = false;
                break;
            case "EarLamp":
                LampLight(false);
                break;
            case "MouthSpray":
                StopSpray();
                break;
            case "CottonStickItem" or "AlcoholCoton":
                droppingStarted = false; Sounds?.StopRubbingSound();
                break;
        }
    }
}
