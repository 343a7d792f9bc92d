/*
 * Swings the crane arm and starts the grab. The manager calls StartCraneRotation once the board is
 * laid out; from then on each quarter runs while the angle is in its range and then starts the
 * next. A tap in OnFrame stops the quarters and plays the grab animation, and the animation hooks
 * call ContinueMoving to resume the quarter that was interrupted. The angle is kept in
 * craneRotationEulerAngles, so the swing goes on from where it stopped.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The crane arm: it swings like a pendulum between ±<see cref="CraneGameManager.maxCraneAngle"/> in four quarters
/// that hand over to one another, and a tap drops the claw. Each step is clamped to the limits, so the arm turns
/// there whatever the angle step.
/// </summary>
public class CraneControlls : Component
{
    public const string GrabState = "CraneGrabCandy";
    /// <summary>
    /// Sequences are started by name so that StopAllMovement can stop them by the same name; the
    /// order here is the swing order.
    /// </summary>
    private static readonly string[] Quarters = [nameof(MoveCraneQ1), nameof(MoveCraneQ2), nameof(MoveCraneQ3), nameof(MoveCraneQ4)];

    public int currentMovement;
    public Animator? anim;
    public bool canGrab;
    public bool candyGrabed;
    public SceneObject? craneColliderHolder;
    public Vector3 craneColliderStartPosition;
    public Vector3 craneRotationEulerAngles;
    public Quaternion craneRotation = Quaternion.Identity;

    private static CraneGameManager? Game => CraneGameManager.gameManager;

    /// <summary>
    /// Degrees per 0.02 s step, read anew each time. With no manager, or a speed of zero or less,
    /// it falls back to 1.5.
    /// </summary>
    private float Step
    {
        get
        {
            var s = Game?.craneRotationSpeed ?? 0f;
            if (s > 0f) return s;
            Log.Warn($"{SceneObject.Path}: the swing's angle step {s} cannot move the arm; using 1.5");
            return 1.5f;
        }
    }

    /// <summary>
    /// Never negative, since Math.Clamp throws when its lower limit exceeds the upper one.
    /// </summary>
    private float Max => MathF.Max(0f, Game?.maxCraneAngle ?? 0f);

    public void StartCraneRotation()
    {
        canGrab = true;
        candyGrabed = false;
        var e = Transform.LocalEulerAngles;
        // Read back in 0–360; the swing works on the signed angle so both sides of 0 compare as the table says.
        craneRotationEulerAngles = new Vector3(Wrap360(e.X), Wrap360(e.Y), Signed(Wrap360(e.Z)));
        craneRotation = Transform.LocalRotation;
        if (craneColliderHolder != null) craneColliderStartPosition = craneColliderHolder.Transform.LocalPosition;
        anim = SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Animator>() : null;
        StartSequence(nameof(MoveCraneQ1));
    }

    /// <summary>
    /// The second remainder handles negative input: -30 becomes 330, and Signed then turns 330 back
    /// into -30.
    /// </summary>
    private static float Wrap360(float a) => ((a % 360f) + 360f) % 360f;

    private static float Signed(float a) => a > 180f ? a - 360f : a;

    /// <summary>
    /// From a start at exactly 0 this range is empty, so the swing passes straight to the second
    /// quarter and goes to the negative side first.
    /// </summary>
    private IEnumerator MoveCraneQ1() => Quarter(1, z => z > 0f && z < Max, +1);

    /// <summary>
    /// Zero is included so that the arm steps across it: with a step of 1.5 it goes from 0 to -1.5,
    /// where the third quarter takes over.
    /// </summary>
    private IEnumerator MoveCraneQ2() => Quarter(2, z => z >= 0f && z <= Max, -1);

    private IEnumerator MoveCraneQ3() => Quarter(3, z => z > -Max && z <= 0f, -1);

    private IEnumerator MoveCraneQ4() => Quarter(4, z => z >= -Max && z <= 0f, +1);

    private IEnumerator Quarter(int number, Func<float, bool> runs, int direction)
    {
        canGrab = true;
        currentMovement = number;
        while (runs(craneRotationEulerAngles.Z))
        {
            var z = Math.Clamp(craneRotationEulerAngles.Z + direction * Step, -Max, Max);
            craneRotationEulerAngles = craneRotationEulerAngles with { Z = z };
            Transform.LocalEulerAngles = craneRotationEulerAngles;
            craneRotation = Transform.LocalRotation;
            yield return Wait.Seconds(0.02f);
        }
        // Even a quarter with nothing to do waits here, so the chain cannot run round within a
        // single frame.
        yield return Wait.EndOfFrame();
        // Numbers count from 1 and the array from 0, so number % 4 is the next quarter: 1 gives
        // the second, 4 gives the first.
        if (canGrab) StartSequence(Quarters[number % 4]);
    }

    public void ContinueMoving() => StartSequence(ContinueMovingSequence());

    private IEnumerator ContinueMovingSequence()
    {
        yield return Wait.Seconds(0.2f);
        // The same quarter again, hence minus 1; it also sets canGrab, which lets the next tap
        // through.
        if (currentMovement is >= 1 and <= 4) StartSequence(Quarters[currentMovement - 1]);
        if (craneColliderHolder != null) craneColliderHolder.Transform.LocalPosition = craneColliderStartPosition;
    }

    public void StopAllMovement()
    {
        foreach (var q in Quarters) StopSequence(q);
    }

    protected override void OnFrame()
    {
        if (!Input.WentDown || !canGrab) return;
        if (Game is not { gameFinished: false }) return;
        if (MiniGameClinic.Current?.PopupOpened == true || Engine.Ui.Selected != null) return;
        if (currentMovement is < 1 or > 4) return;
        // Cleared before anything else so that further taps are ignored until a quarter runs
        // again.
        canGrab = false;
        StopAllMovement();
        anim?.Play(GrabState, 0, 0f);
        SoundManager.Instance?.PlayCraneSound();
    }
}
