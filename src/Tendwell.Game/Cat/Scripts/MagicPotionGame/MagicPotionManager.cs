using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;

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
    /// <summary>The colour of the last potion poured: the cauldron turns to it, and the vaccine is filled with it.</summary>
    public Color? mixedColour;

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
        if (!PotionGame.TickMissionIcon(missionItems, index)) { StartSequence(RestartMission()); return; }
        SoundManager.Instance?.PlayBacteriaKillSound();
        CheckIfGameIsFinished();
        pouringSequenceStarted = false;
    }

    public void CheckIfGameIsFinished()
    {
        if (PotionGame.AllPoured(missionItems) && BeginCompletion()) StartSequence(GameCompletedSequence());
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

    private void DrawMission() => PotionGame.DrawMission(Random, missionItems, allPotions, indices, usedIndices);

    public void ChangeLiquidColor(Color c)
    {
        mixedColour = c;
        StartSequence(ChangeColor(c));
    }

    private IEnumerator ChangeColor(Color c)
    {
        yield return Wait.Seconds(0.2f);
        for (var timer = 0f; timer < 1.4f; timer += 0.02f)
        {
            var t = MathX.Clamp01(2f * Time.DeltaTime);
            if (liquidImage != null) liquidImage.Color = PotionGame.Blend(liquidImage.Color, c, t);
            yield return Wait.Seconds(0.02f);
        }
    }

    public void GameCompleted()
    {
        if (BeginCompletion()) StartSequence(GameCompletedSequence());
    }

    private IEnumerator GameCompletedSequence()
    {
        yield return SuccessThenTransition();
        Log.Info("Game finished!");
        HandBackToClinic();
    }
}
