/*
 * Drives the bedtime scene, where props and mosquitoes report by name to NextPhase and every
 * report runs as its own sequence. Mosquitoes are built switched off and sent in by a repeating
 * call; the twelfth hit ends that stage. After it, each step opens the next prop: the cream tube,
 * the rubbing, the curtains, the lamp. The two cream-spot sequences are part of that chain, since
 * showing the cream enables the rubbing and hiding it makes the curtains touchable.
 */
using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The mosquitoes: twelve arrive two at a time and the child swats them; then the cream tube puts cream on the
/// bites, the child rubs it in, closes the curtains and switches the lamp, and the baby sleeps. Each prop works
/// only in its turn.
/// </summary>
public class Minigame7 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 7";
    public const string MosquitoHit = "MosquitoHit";
    public const int Mosquitoes = 12;

    /// <summary>
    /// Static, so it does not start afresh with a new controller; the base class uses it through
    /// Counter.
    /// </summary>
    public static int CompletedActionNo;

    public ObjectTemplate? prefMosquito;
    /// <summary>
    /// Mosquitoes sent in so far, counting those already active at the start; hits do not lower it.
    /// </summary>
    public int mosquitosCount;
    public int mosqitoHits;
    /// <summary>
    /// Goes up for the mosquitoes, the curtains and the lamp but not for the two cream steps, so it
    /// cannot stand in for CompletedActionNo.
    /// </summary>
    public int phase;
    public Muhotepaljka? mt;
    public SceneObject? MosquitosHolder;
    public SceneObject? Curtains1, Curtains2;
    public ItemAction? LampHandle, Krema, RubCream;
    public Animator? animKrema;
    public SceneObject? SpotsHolderHead, SpotsHolderBody;
    public Image?[] CremeSpots = [];
    public SceneObject? psSleeping;

    private bool _curtainsClosed;

    protected override int Total => 5;
    protected override int Level => 7;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The mosquitoes share this static count of buzzing sounds, so a remainder from an earlier
        // scene must be cleared.
        MosquitoMove.activeSoundsCount = 0;
        ParkMosquitoes();
        // The first pair comes after 5 s and another every 4 s. With two mosquitoes active from
        // the start, five calls bring the other ten, the last at 21 s.
        CallRepeating(nameof(CreatMoquiotos), 5f, 4f);
    }

    protected override void StartPose()
    {
        babyC?.BabyIdle();
        mosquitosCount = MosquitosHolder?.Children.Count(c => c.ActiveSelf) ?? 0;
    }

    /// <summary>
    /// All the mosquitoes still to come are built with the scene and wait switched off in their holder, so sending
    /// them in builds nothing while the game runs.
    /// </summary>
    private void ParkMosquitoes()
    {
        if (prefMosquito == null || MosquitosHolder == null) return;
        // Counting starts from the children already in the holder, so only the shortfall is built:
        // with two there, ten are added.
        for (var n = MosquitosHolder.Children.Count; n < Mosquitoes; n++)
        {
            var m = prefMosquito.Build(Engine);
            m.SetActive(false);
            Engine.Place(m, MosquitosHolder);
            m.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>The first mosquito still parked, in the order they were built.</summary>
    private SceneObject? NextParked()
    {
        var all = MosquitosHolder?.Children;
        for (var i = 0; all != null && i < all.Count; i++)
            if (!all[i].ActiveSelf) return all[i];
        return null;
    }

    /// <summary>The curtain opens alone; a second later the swatter comes in with the first hint.</summary>
    protected override IEnumerator Shown()
    {
        OpenCurtain();
        yield return Wait.Seconds(1f);
        if (mt != null) mt.bEnabled = true;
        Tutorial.Instance?.ShowTutorial(0);
        TolvaneSDK.AdsManager.Instance.HideBannerAd();
    }

    protected override void OnLeaving() => psSleeping?.GetComponentInChildren<ParticleSystem>()?.Stop(true);

    public void CreatMoquiotos()
    {
        for (var k = 0; k < 2; k++)
        {
            // The repeating call ends itself here when the twelve are in or no parked mosquito is
            // left, which also covers a missing holder or template.
            if (mosquitosCount >= Mosquitoes || NextParked() is not { } m) { CancelCall(nameof(CreatMoquiotos)); return; }
            m.SetActive(true);
            mosquitosCount++;
        }
        if (mosquitosCount >= Mosquitoes) CancelCall(nameof(CreatMoquiotos));
    }

    public void ShowTut()
    {
        // Hint 0 belongs to Shown; later hints are numbered by the actions done, so this is called
        // after CompletedAction.
        if (CompletedActionNo is >= 1 and <= 5) Tutorial.Instance?.ShowTutorial(CompletedActionNo);
    }

    /// <summary>
    /// Reports may overlap, since each gets its own sequence; the steps that must not run twice
    /// guard themselves with a flag.
    /// </summary>
    public void NextPhase(string phaseState) => StartSequence(WaitNextPhase(phaseState));

    private IEnumerator WaitNextPhase(string step)
    {
        switch (step)
        {
            case MosquitoHit:
                mosqitoHits++;
                // Only the twelfth hit goes on. The test is for equality, so a further hit could
                // not start the cream stage again.
                if (mosqitoHits != Mosquitoes) break;
                phase++;
                CompletedAction();
                yield return Wait.Seconds(1f);
                mt?.Hide();
                yield return Wait.Seconds(1f);
                // The swatter gets a second to play its hiding before its object is destroyed.
                if (mt != null) Destroy(mt.SceneObject);
                if (Krema != null) Krema.bEnabled = true;
                animKrema?.Play("show", 0, 0f);
                ShowTut();
                break;
            case ItemAction.Krema:
                // The cream appears while the tube is still being put away; ShowCreamSpots enables
                // the rubbing itself once the spots are shown.
                StartSequence(nameof(ShowCreamSpots));
                yield return Wait.Seconds(1f);
                animKrema?.Play("hide", 0, 0f);
                if (Krema != null) Krema.bEnabled = false;
                yield return Wait.Seconds(1f);
                if (Krema != null) Destroy(Krema.SceneObject);
                CompletedAction();
                ShowTut();
                break;
            case ItemAction.RubCream:
                // Rubbing counts only while it is enabled, and the flag is cleared before anything
                // else so that a repeated report stops here.
                if (RubCream is not { bEnabled: true } rub) break;
                rub.bEnabled = false;
                rub.SceneObject.SetActive(false);
                StartSequence(nameof(HideCreamSpots));
                CompletedAction();
                babyC?.BabySmile();
                ShowTut();
                break;
            case ItemAction.Curtains:
                // The curtains count once, however many reports their tap and their animation send.
                if (_curtainsClosed) break;
                // Set before the first wait, because a second report can arrive while this one is
                // still waiting.
                _curtainsClosed = true;
                babyC?.BabySleepy();
                phase++;
                yield return Wait.Seconds(1f);
                CompletedAction();
                // Without its ItemAction the curtain object sends no more taps from that
                // component; the lamp is enabled a second later.
                if (Curtains1?.Parent?.GetComponent<ItemAction>() is { } curtains) Destroy(curtains);
                yield return Wait.Seconds(1f);
                Curtains1?.Parent?.AddComponent<GraphicIgnoreRaycast>();
                if (LampHandle != null) LampHandle.bEnabled = true;
                ShowTut();
                break;
            case ItemAction.LampHandle:
                if (LampHandle is not { bEnabled: true } lamp) break;
                babyC?.BabySleeping();
                psSleeping?.SetActive(true);
                lamp.bEnabled = false;
                lamp.Enabled = false;
                phase++;
                CompletedAction();
                yield return Wait.Seconds(1f);
                break;
        }
        yield return Wait.EndOfFrame();
    }

    public IEnumerator ShowCreamSpots()
    {
        yield return Wait.FixedStep();
        // The spots are gathered only if the scene has not set them, and HideCreamSpots later
        // works on this same array.
        if (CremeSpots.Length == 0) CremeSpots = CreamSpots.Of(SpotsHolderHead, SpotsHolderBody);
        yield return CreamSpots.Show(CremeSpots, Time.FixedDeltaTime);
        if (RubCream != null)
        {
            RubCream.SceneObject.SetActive(true);
            RubCream.bEnabled = true;
        }
    }

    public IEnumerator HideCreamSpots()
    {
        // Every mark goes with its cream: bite and cream together.
        yield return CreamSpots.Hide(CremeSpots, Time.FixedDeltaTime);
        // The curtains become touchable only now, after the marks have gone, which keeps them out
        // of reach until the rubbing is done. A missing curtain is passed over.
        foreach (var c in new[] { Curtains1, Curtains2 })
        {
            if (c?.GetComponent<GraphicIgnoreRaycast>() is { } marker) Destroy(marker);
            foreach (var g in c?.GetComponents<Graphic>() ?? []) g.RaycastTarget = true;
        }
    }
}
