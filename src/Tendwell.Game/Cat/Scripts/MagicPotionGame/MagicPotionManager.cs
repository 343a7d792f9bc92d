using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The cat's magic potion: a mission of three potion kinds; each right bottle poured into the cauldron ticks its
/// icon, a wrong one puffs and draws a new mission; the whole mission ends the game once and hands the turn back.
/// The liquid keeps its colour from cat to cat; the mission does not.
/// </summary>
public class MagicPotionManager : ClinicMiniGame
{
    public const int Kinds = 8;

    public SceneObject[] missionItems = [];
    public Sprite[] allPotions = [];
    public List<int> indices = new();
    public List<int> usedIndices = new();
    public float potionsDraggingSpeed = 20f;
    public float potionsReturningSpeed = 20f;
    public bool firstTimeStarted;
    public bool pouringSequenceStarted;
    public Image? liquidImage;
    public SceneObject? puffParticleHolder;
    public static MagicPotionManager? magicPotionManager;

    protected override void OnCreated()
    {
        indices = Enumerable.Range(0, Kinds).ToList();
        usedIndices = new List<int>();
        magicPotionManager = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(magicPotionManager, this)) magicPotionManager = null;
    }

    /// <summary>The clinic clears <see cref="firstTimeStarted"/> right after this, so the start draws a fresh mission.</summary>
    public void StartGame()
    {
        magicPotionManager = this;
        ResetCompletion();
        StartSequence(StartGameSequence());
    }

    private IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.1f);
        yield return RestartMission();
    }

    public void CheckIfPotionIsMission(int index)
    {
        foreach (var icon in missionItems)
        {
            if (icon.GetComponent<PotionScript>() is not { } p || p.potionIndex != index || p.potionUsed) continue;
            p.potionUsed = true;
            icon.GetComponent<Animator>()?.Play("MissionPotionUsed", 0, 0f);
            SoundManager.Instance?.PlayBacteriaKillSound();
            CheckIfGameIsFinished();
            pouringSequenceStarted = false;
            return;
        }
        StartSequence(RestartMission());
    }

    public void CheckIfGameIsFinished()
    {
        if (missionItems.All(i => i.GetComponent<PotionScript>() is { potionUsed: true }) && BeginCompletion())
            StartSequence(GameCompletedSequence());
    }

    public void RestartMissionPotions() => StartSequence(RestartMission());

    private IEnumerator RestartMission()
    {
        if (!firstTimeStarted)
        {
            firstTimeStarted = true;
            DrawMission();
            pouringSequenceStarted = false;
            yield break;
        }
        // A wrong pour: the bottles stay out of reach (the pour's flag is still set) until the new mission shows.
        yield return Wait.Seconds(0.7f);
        puffParticleHolder?.GetComponent<ParticleSystem>()?.Play();
        SoundManager.Instance?.PlayWrongLiquidSound();
        yield return Wait.Seconds(1.2f);
        if (missionItems.Length > 0) missionItems[0].Parent?.GetComponent<Animator>()?.Play("SwapMissionPotions", 0, 0f);
        yield return Wait.Seconds(0.34f);
        DrawMission();
        pouringSequenceStarted = false;
    }

    /// <summary>Draws a mission of different kinds; the last mission's kinds go back to the pool first.</summary>
    private void DrawMission()
    {
        indices.AddRange(usedIndices);
        usedIndices.Clear();
        foreach (var icon in missionItems)
        {
            if (indices.Count == 0) break;
            var r = Random.Range(0, indices.Count);
            var k = indices[r];
            if (icon.GetComponent<Image>() is { } image && k < allPotions.Length) image.Sprite = allPotions[k];
            if (icon.GetComponent<PotionScript>() is { } p) { p.potionIndex = k; p.potionUsed = false; }
            icon.GetComponent<Animator>()?.Play("MissionPotionIdle", 0, 0f);
            usedIndices.Add(k);
            indices.RemoveAt(r);
        }
    }

    public void ChangeLiquidColor(Color c) => StartSequence(ChangeColor(c));

    private IEnumerator ChangeColor(Color c)
    {
        yield return Wait.Seconds(0.2f);
        for (var timer = 0f; timer < 1.4f; timer += 0.02f)
        {
            var t = MathX.Clamp01(2f * Time.DeltaTime);
            if (liquidImage != null)
            {
                var a = liquidImage.Color;
                liquidImage.Color = new Color(a.R + (c.R - a.R) * t, a.G + (c.G - a.G) * t, a.B + (c.B - a.B) * t, a.A + (c.A - a.A) * t);
            }
            yield return Wait.Seconds(0.02f);
        }
    }

    public void GameCompleted()
    {
        if (BeginCompletion()) StartSequence(GameCompletedSequence());
    }

    private IEnumerator GameCompletedSequence()
    {
        PlayClinicSuccess();
        yield return Wait.Seconds(1.5f);
        PlayClinicTransition();
        yield return Wait.Seconds(0.45f);
        Log.Info("Game finished!");
        HandBackToClinic();
    }
}
