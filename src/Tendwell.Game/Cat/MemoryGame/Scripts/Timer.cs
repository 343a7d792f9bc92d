using System.Globalization;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The arcade countdown clock on its text element: it stands until the scene's manager starts it, counts whole
/// seconds and hundredths down, turns red under 5 s, and when time runs out shows "0:00" and the game-over pop-up.
/// </summary>
public class Timer : Component
{
    public Text? timer;
    public float minutes;
    public float seconds = 20f;
    private float miliseconds;
    private bool gameoverCalled;
    public SceneObject? gameOverPanel;
    public bool gamePaused;

    public static Timer? instance;

    public bool GameOverCalled => gameoverCalled;

    protected override void OnCreated()
    {
        timer = GetComponent<Text>();
        gameoverCalled = false;
        gamePaused = true;
        var start = StartingTime(Scenes.ActiveName);
        if (start is { } s) seconds = s;
        if (timer != null) timer.Content = Format(seconds) + ":00";
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The starting seconds of the scene's manager, or none for a scene the clock does not know.</summary>
    private static float? StartingTime(string scene) => scene switch
    {
        "MemoryGame" => MemoryGameManager.memoryGameManager?.startingTime,
        "WhackAMole" => WhackAMoleManager.whackAMoleManager?.startingTime,
        "MatchIt" => MatchItManager.matchItManager?.startingTime,
        _ => null,
    };

    /// <summary>Adds (or with a negative value removes) time; the clock never goes below zero.</summary>
    public void AddTime(float sec) => seconds = MathF.Max(seconds + sec, 0f);

    protected override void OnFrame()
    {
        if (gameoverCalled)
        {
            // Time-out is final: the games stay locked even if a manager clears the flag, and the pop-up is
            // asked for until the menu takes it (it refuses while another pop-up is still closing).
            gamePaused = true;
            OpenGameOver();
            return;
        }
        if (gamePaused) return;
        NormaliseSeconds();
        if (miliseconds <= 0f)
        {
            if (seconds <= 0f) { minutes -= 1f; seconds = 59f; }
            else seconds -= 1f;
            miliseconds = 100f;
        }
        miliseconds -= 100f * Time.DeltaTime;
        var hundredths = Math.Clamp((int)miliseconds, 0, 99);
        var shown = ClockText(seconds, hundredths);
        if (timer != null)
        {
            var a = timer.Color.A;
            timer.Color = seconds < 5f ? new Color(1f, 0f, 0f, a) : new Color(1f, 1f, 1f, a);
        }
        if (minutes >= 0f)
        {
            if (timer != null) timer.Content = shown;
            return;
        }
        if (timer != null) timer.Content = "0:00";
        gameoverCalled = true;
        gamePaused = true;
        OpenGameOver();
    }

    /// <summary>
    /// Keeps the shown seconds whole and never negative: a fractional bonus moves its fraction into the hundredths,
    /// and time taken away past zero leaves zero.
    /// </summary>
    private void NormaliseSeconds()
    {
        if (seconds < 0f) seconds = 0f;
        var whole = MathF.Floor(seconds);
        var fraction = seconds - whole;
        if (fraction <= 0f) return;
        seconds = whole;
        miliseconds += fraction * 100f;
        if (miliseconds > 100f) { miliseconds -= 100f; seconds += 1f; }
    }

    private void OpenGameOver()
    {
        if (gameOverPanel == null || gameOverPanel.ActiveInHierarchy) return;
        ArcadeGameManager.CanvasMenu(Engine)?.ShowPopUpMenu(gameOverPanel);
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"ss:hh" for every clock under 100 s, made once: the clock changes every frame and must not allocate.</summary>
    private static readonly string[] ClockTexts = Enumerable.Range(0, 100 * 100).Select(i => Compose(i / 100, i % 100)).ToArray();

    private static string ClockText(float seconds, int hundredths) =>
        seconds is >= 0f and < 100f && seconds == MathF.Floor(seconds) ? ClockTexts[(int)seconds * 100 + hundredths] : Compose(seconds, hundredths);

    private static string Compose(float seconds, int hundredths) =>
        (seconds < 10f ? "0" : "") + Format(seconds) + ":" + (hundredths < 10 ? "0" : "") + hundredths.ToString(CultureInfo.InvariantCulture);
}
