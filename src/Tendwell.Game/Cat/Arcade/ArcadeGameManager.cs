using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The start and pause protocol the four arcade managers share: standing for 2 s after the scene opens, a pause
/// through the pop-up of the menu on "Canvas", and a resume after a delay.
/// </summary>
public abstract class ArcadeGameManager : Component
{
    public SceneObject? pausePopupPanel;
    /// <summary>The veil over the board while the game stands at its start; lifted when the game starts.</summary>
    public SceneObject? startVeil;

    /// <summary>The game's own pause flag (the memory game keeps it in a static).</summary>
    protected abstract bool Paused { get; set; }

    /// <summary>Registers the static instance and sets up the first board.</summary>
    protected abstract void SetUp();

    /// <summary>Steps run at a pause before the pop-up opens, and at a resume before the flags clear.</summary>
    protected virtual void OnPausing() { }
    protected virtual void OnResuming() { }

    public static MenuManager? CanvasMenu(GameEngine engine) => engine.Find("Canvas")?.GetComponent<MenuManager>();

    protected override void OnCreated()
    {
        Paused = true;
        SetUp();
        CallLater(nameof(StartGame), 2f);
    }

    public void StartGame()
    {
        Paused = false;
        if (Timer.instance is { } clock && !clock.GameOverCalled) clock.gamePaused = false;
        startVeil?.SetActive(false);
    }

    public void PauseGame()
    {
        if (Paused || Timer.instance is { GameOverCalled: true }) return;
        OnPausing();
        OpenPausePopup();
        // A pause the menu cannot show (another pop-up is still closing) would leave the game frozen with no way on.
        if (!IsShowing(pausePopupPanel)) { OnResuming(); return; }
        Paused = true;
        if (Timer.instance is { } clock) clock.gamePaused = true;
    }

    /// <summary>Whether the pop-up is up and opening, not refused or still closing from before.</summary>
    private static bool IsShowing(SceneObject? popup)
    {
        if (popup == null) return true;
        if (!popup.ActiveInHierarchy) return false;
        return popup.GetComponent<Animator>() is not { } a || a.GetBool("IsOpen");
    }

    protected virtual void OpenPausePopup() => CanvasMenu(Engine)?.ShowPopUpMenu(pausePopupPanel);

    public void UnpauseGame(float delay)
    {
        StopSequence(nameof(UnpauseGameSequence));
        StartSequence(nameof(UnpauseGameSequence), delay);
    }

    private IEnumerator UnpauseGameSequence(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!Paused) yield break;
        OnResuming();
        Paused = false;
        if (Timer.instance is { } clock && !clock.GameOverCalled) clock.gamePaused = false;
    }

    /// <summary>Whether the game takes input now: neither it nor the clock stands.</summary>
    protected bool Running => !Paused && Timer.instance is { gamePaused: false };

}
