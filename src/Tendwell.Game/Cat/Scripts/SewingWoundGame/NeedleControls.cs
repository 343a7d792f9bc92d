using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Cat;

/// <summary>
/// The cat's wound sewing game: the needle trails the finger, <see cref="NeedleScript"/> sews the threads, and the
/// last thread ends the game once, sews the patient's wound and hands the turn back to the clinic. The game measures
/// in its panel's units, as the ear's does: the needle sews only within reach of the finger.
/// </summary>
public class NeedleControls : ClinicMiniGame
{
    public const string Empty = "Empty", Stitched = "Stiched";

    public float needleMovementSpeed = 12f;
    public bool holdingMouseDown;
    public SceneObject[] threads = [];
    public int threadsPatched;
    public SceneObject? needle;
    public Vector3 needleStartPosition;
    public SceneObject? woundAnimationHolder;
    public static NeedleControls? needleControls;

    /// <summary>The needle's place is kept in the panel's units, so it holds before the panel is first laid out.</summary>
    protected override void OnCreated()
    {
        holdingMouseDown = false;
        if (needle?.RectTransform is { } rt) needleStartPosition = new Vector3(rt.AnchoredPosition, 0f);
        needleControls = this;
    }

    protected override void OnSwitchedOff() => holdingMouseDown = false;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(needleControls, this)) needleControls = null;
    }

    public void StartGame()
    {
        needleControls = this;
        StartSequence(StartGameSequence());
    }

    public void MouseDown() => holdingMouseDown = true;

    public void MouseUp() => holdingMouseDown = false;

    private IEnumerator StartGameSequence()
    {
        ResetCompletion();
        if (needle?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(needleStartPosition.X, needleStartPosition.Y);
        if (needle?.GetComponent<NeedleScript>() is { } script) script.lastColliderName = "";
        yield return Wait.Seconds(0.2f);
        threadsPatched = 0;
        foreach (var t in threads) t.GetComponent<Animator>()?.Play(Empty, 0, 0f);
        woundAnimationHolder?.GetComponent<Animator>()?.Play(Empty, 0, 0f);
    }

    // The cat's needle heads for the finger itself, with no sewing rectangle.
    protected override void OnFrame()
    {
        if (holdingMouseDown) SewingGame.Trail(Engine, needle, needleMovementSpeed, (finger, _) => finger, (finger, _) => finger);
    }

    public void GameCompleted()
    {
        if (BeginCompletion()) StartSequence(GameCompletedSequence());
    }

    private IEnumerator GameCompletedSequence()
    {
        holdingMouseDown = false;
        yield return SuccessThenTransition();
        SewPatientsWound();
        Log.Info("Game finished!");
        HandBackToClinic();
    }

    /// <summary>The patient's cut the needle reached shows sewn: its open picture goes, its sewn picture comes.</summary>
    private void SewPatientsWound()
    {
        if (Clinic?.WoundForSewing is not { } wound)
        {
            Log.Warn($"{SceneObject.Path}: no wound chosen for sewing; the patient's cut is left as it is");
            return;
        }
        if (wound.Children.Count > 0) wound.Children[0].SetActive(false);
        if (wound.Children.Count > 1 && wound.Children[1].GetComponent<Image>() is { } sewn) sewn.Enabled = true;
    }
}
