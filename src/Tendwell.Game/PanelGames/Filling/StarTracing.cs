using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The filling puzzle: the glow that follows the finger traces "Star1" to "Star6" in order over the tooth's hole.
/// Lifting the finger or touching a star ahead of the sequence starts the trace again; the sixth star wins.
/// </summary>
public abstract partial class StarTracing : Component
{
    public SceneObject[] stars = [];
    public string lastColliderName = "";
    public int starsCollected;
    public bool isHoldingFingerDown;
    public bool gameWon;
    public Animator? fillingAnimationHolder;
    public SceneObject? handMove;
    public Image? holeInToothImageHolder;
    public Button? closeFillingWindowButton;
    public SceneObject? closeButtonFinishedAnimationHolder;
    public TreatmentTool? itemForThisGame;

    protected override void OnCreated() => ResetGame();

    protected override void OnSwitchedOn() => ResetGame();

    /// <summary>Each opening of the panel is a fresh game, also on a tooth whose filling was already made.</summary>
    private void ResetGame()
    {
        gameWon = false;
        isHoldingFingerDown = false;
        starsCollected = 0;
        lastColliderName = "";
        _booking = Booking.None;
        // The tool glides home while the game is played and forgets its spot: the panel keeps the one it opened on.
        _spot = itemForThisGame?.activeSceneObject;
        SetStarsAlpha(1f);
        handMove?.SetActive(true);
        if (holeInToothImageHolder != null) holeInToothImageHolder.Enabled = true;
        closeButtonFinishedAnimationHolder?.SetActive(false);
        if (closeFillingWindowButton != null) closeFillingWindowButton.Interactable = true;
        TreatmentLevel.PlayState(fillingAnimationHolder, "FillingIdle");
    }

    protected override void OnFrame()
    {
        if (Input.WentDown)
        {
            isHoldingFingerDown = true;
            RearmFollower();
            OnFingerDown();
        }
        if (Input.Held && !gameWon && isHoldingFingerDown) FollowPointer();
        if (Input.WentUp && !gameWon)
        {
            ResetAttempt();
            OnReleasedWithoutWin();
        }
    }

    /// <summary>A game's extra step when the finger comes down.</summary>
    protected virtual void OnFingerDown() { }

    /// <summary>A game's extra step after a release that did not win (not after a star out of order).</summary>
    protected virtual void OnReleasedWithoutWin() { }

    /// <summary>What the win shows at once: the filling swells into the hole, the hand hint goes.</summary>
    protected virtual void ShowWin()
    {
        TreatmentLevel.PlayState(fillingAnimationHolder, "Filling Animation");
        handMove?.SetActive(false);
    }

    /// <summary>
    /// A new press may land on the star the glow was left on; a fresh contact lets that star count again
    /// instead of the glow sitting on it unseen.
    /// </summary>
    private void RearmFollower()
    {
        if (GetComponent<Collider2D>() is not { Enabled: true } c) return;
        c.Enabled = false;
        c.Enabled = true;
    }

    /// <summary>The glow goes to the pointer, on a panel or in the world alike.</summary>
    private void FollowPointer() => Engine.Spaces.PlaceAtScreen(SceneObject, Input.Position);

    private void ResetAttempt()
    {
        isHoldingFingerDown = false;
        lastColliderName = "";
        Sounds.Play("WrongFruitBlenderedSound");
        SetStarsAlpha(1f);
        starsCollected = 0;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        var star = other.SceneObject;
        if (star.Tag != "Star") return;
        var expected = lastColliderName == "" ? "Star1" : "Star" + (StarNumber(lastColliderName) + 1);
        if (star.Name == expected && expected != "Star6")
        {
            starsCollected++;
            lastColliderName = star.Name;
            SetAlpha(star, 0.5f);
            Sounds.Play("FruitInBlenderSound");
        }
        else if (star.Name == expected) Win();
        else if (gameWon || starsCollected >= StarNumber(star.Name)) return;
        else ResetAttempt();
    }

    private void Win()
    {
        if (gameWon) return;
        gameWon = true;
        isHoldingFingerDown = false;
        ShowWin();
        Sounds.Play("FruitInBlenderSound");
        StartSequence(CloseToothFillingPopup());
    }

    /// <summary>The digits after "Star"; 0 for a star named otherwise.</summary>
    private static int StarNumber(string name) =>
        name.StartsWith("Star", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out var n) ? n : 0;

    private void SetStarsAlpha(float alpha)
    {
        foreach (var s in stars) SetAlpha(s, alpha);
    }

    private static void SetAlpha(SceneObject star, float alpha)
    {
        if (star.GetComponent<CanvasGroup>() is { } g) g.Alpha = alpha;
    }
}
