using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// On a character's head: both eyeballs look toward the finger while it touches, and settle back for 2 s after.
/// The eyeballs hang at the same paths in every character that has them; a game's class names the component.
/// </summary>
public abstract class FingerFollowingEyes : Component
{
    public const string LeftPath = "EyeLeft/Eye_Left/EyeWhite/EyeBallHolder/EyeBall";
    public const string RightPath = "EyeRight/Eye_Rigth/EyeWhite/EyeBallHolder/EyeBall";
    public const float Reach = 10f;

    public Transform? EyeLeft, EyeRight;
    public Vector3 targetPosLeft, targetPosRight;
    public float timeLastMB;

    protected override void OnStart()
    {
        Engine.Platform.SetMultiTouch(false);
        EyeLeft = SceneObject.Find(LeftPath)?.Transform;
        EyeRight = SceneObject.Find(RightPath)?.Transform;
    }

    protected override void OnFrame()
    {
        var step = Math.Clamp(Time.DeltaTime * 4f, 0f, 1f);
        if (Input.Held || Input.WentDown)
        {
            var finger = Engine.Spaces.ScreenToWorld(Input.Position);
            if (EyeLeft != null) EyeLeft.LocalPosition = Vector3.Lerp(EyeLeft.LocalPosition, targetPosLeft = Target(EyeLeft, finger, mirrored: true), step);
            if (EyeRight != null) EyeRight.LocalPosition = Vector3.Lerp(EyeRight.LocalPosition, targetPosRight = Target(EyeRight, finger, mirrored: false), step);
            timeLastMB = 0f;
        }
        else if (timeLastMB < 2f)
        {
            if (EyeLeft != null) EyeLeft.LocalPosition = Vector3.Lerp(EyeLeft.LocalPosition, Vector3.Zero, step);
            if (EyeRight != null) EyeRight.LocalPosition = Vector3.Lerp(EyeRight.LocalPosition, Vector3.Zero, step);
            timeLastMB += Time.DeltaTime;
        }
    }

    /// <summary>
    /// The eyeball's goal in its holder: <see cref="Reach"/> units toward the finger; the left eye is drawn mirrored,
    /// so its horizontal is mirrored too. A finger over the eye's centre leaves it at the centre.
    /// </summary>
    public static Vector3 Target(Transform eyeBall, Vector3 finger, bool mirrored)
    {
        var p = eyeBall.Parent?.Position ?? eyeBall.Position;
        var d = new Vector2(p.X - finger.X, p.Y - finger.Y);
        var m = d.Length();
        if (m <= 0.00001f) return Vector3.Zero;
        return new Vector3((mirrored ? d.X : -d.X) / m * Reach, -d.Y / m * Reach, 0f);
    }
}
