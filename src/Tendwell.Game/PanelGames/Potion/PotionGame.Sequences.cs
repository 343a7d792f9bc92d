using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

public abstract partial class PotionGame
{
    public IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.1f);
        OnGameStarting();
        gameStarted = true;
        makingPotionAutomatically = false;
        gameFinished = false;
        foreach (var b in potionObjects) b.GetComponent<ToolDrag>()?.ItemDragAwake();
        StartSequence(RestartMission());
    }

    /// <summary>The start's first step, after its wait; a game sets up its own parts here.</summary>
    protected virtual void OnGameStarting() { }

    private void DrawMission() => DrawMission(Random, missionItems, allPotions, indices, usedIndices);

    /// <summary>Draws a mission of different kinds onto the icons; the last mission's kinds go back to the end of the pool first.</summary>
    public static void DrawMission(GameRandom random, SceneObject[] icons, Sprite[] allPotions, List<int> indices, List<int> usedIndices)
    {
        indices.AddRange(usedIndices);
        usedIndices.Clear();
        foreach (var icon in icons)
        {
            if (indices.Count == 0) break;
            var r = random.Range(0, indices.Count);
            var k = indices[r];
            if (icon.GetComponent<Image>() is { } image && k < allPotions.Length) image.Sprite = allPotions[k];
            if (icon.GetComponent<MissionPotion>() is { } p) { p.potionIndex = k; p.potionUsed = false; }
            TreatmentLevel.PlayState(icon.GetComponent<Animator>(), "MissionPotionIdle");
            usedIndices.Add(k);
            indices.RemoveAt(r);
        }
    }

    public IEnumerator RestartMission()
    {
        if (!firstTimeStarted)
        {
            firstTimeStarted = true;
            DrawMission();
            pouringSequenceStarted = false;
            yield break;
        }
        makingPotionAutomatically = true;
        _restartPending = true;
        yield return Wait.Seconds(0.7f);
        puffParticleHolder?.GetComponent<ParticleSystem>()?.Play();
        Sounds.Play("WrongFruitBlenderedSound");
        yield return Wait.Seconds(1.2f);
        if (missionItems.Length > 0) TreatmentLevel.PlayState(missionItems[0].Parent?.GetComponent<Animator>(), "SwapMissionPotions");
        yield return Wait.Seconds(0.34f);
        DrawMission();
        _restartPending = false;
        SetCloseInteractable(true);
        makingPotionAutomatically = false;
        pouringSequenceStarted = false;
    }

    public IEnumerator ChangeColor(Color c)
    {
        yield return Wait.Seconds(0.2f);
        for (var timer = 0f; timer < 1.4f; timer += 0.02f)
        {
            var t = MathX.Clamp01(2f * Time.DeltaTime);
            foreach (var image in new[] { liquidImage1, liquidImage2, liquidImage3 })
                if (image != null) image.Color = Blend(image.Color, c, t);
            SetStartColor(liquidParticle, c);
            SetStartColor(puffParticleHolder, c);
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>A colour a fraction <paramref name="t"/> of the way toward another, alpha included.</summary>
    public static Color Blend(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static void SetStartColor(SceneObject? holder, Color c)
    {
        if (holder?.GetComponent<ParticleSystem>() is { } p) p.StartColor = c;
    }

    public IEnumerator MakePotionAutomaticallySequence()
    {
        if (gameFinished || makingPotionAutomatically || !CheckIfAtLeastOnePotionIsPouring()) yield break;
        SetCloseInteractable(false);
        makingPotionAutomatically = true;
        for (var n = 0; n < 3 && n < missionItems.Length; n++)
        {
            if (missionItems[n].GetComponent<PotionBottle>() is not { potionUsed: false } icon) continue;
            if (icon.potionIndex >= potionObjects.Length || potionObjects[icon.potionIndex].GetComponent<PotionBottle>() is not { } bottle) continue;
            bottle.PourForMaker(potionsDraggingSpeed);
            if (n < 2) yield return Wait.Seconds(2f);
        }
    }

    /// <summary>The completion's booking steps, run at once when the last icon is poured.</summary>
    private void BookCompletion()
    {
        var level = Level;
        level?.PlaySuccessParticle();
        AskForPhaseAd();
        makePotionAutomaticallyButton?.Parent?.Parent?.SetActive(false);
        if (blender?.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        // A launcher's potion only unlocks the tool: its spots are still to be treated.
        if (item?.GetComponent<PanelLauncher>() is { } launcher) launcher.SwapGraphicsWhenMiniGameIsCompleted();
        else if (item != null) MarkToolSpotDone(item);
        GetComponent<PanelGameEnd>()?.GameFinished();
        closeButtonFinishedAnimationHolder?.SetActive(true);
        SetCloseInteractable(true);
    }

    /// <summary>The completion's interstitial; a game may ask for none.</summary>
    protected virtual void AskForPhaseAd() => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);

    /// <summary>The panel stands for the spot the tool was dropped on (else its first open one); the mark shows when all are done.</summary>
    private static void MarkToolSpotDone(TreatmentTool tool)
    {
        var i = tool.activeSceneObject != null ? tool.targetItems.IndexOf(tool.activeSceneObject) : -1;
        if (i < 0 || i >= tool.itemsDone.Count) i = tool.itemsDone.IndexOf(false);
        if (i >= 0) tool.itemsDone[i] = true;
        if (tool.CheckIfAllItemsAreFinished()) tool.PlayDoneMark();
    }

    public IEnumerator GameCompletedSequence()
    {
        yield return Wait.Seconds(1.5f);
        Log.Info("Game finished!");
    }
}
