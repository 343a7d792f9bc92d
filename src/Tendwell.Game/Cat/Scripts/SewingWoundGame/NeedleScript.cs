using Tendwell.Engine;

namespace Cat;

/// <summary>
/// On the sewing game's needle: a stitch is made when the needle touches a thread's "Collider2" while it is still
/// inside that thread's "Collider1"; leaving any collider forgets where it went in. The finger on the needle moves it.
/// </summary>
public class NeedleScript : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public const string Start = "Collider1", End = "Collider2";

    private static readonly string[] WoundStates = ["FirstStich", "SecondStich", "ThirdStich"];

    public string lastColliderName = "";

    public void OnPointerDown(PointerEvent e) => NeedleControls.needleControls?.MouseDown();

    public void OnPointerUp(PointerEvent e) => NeedleControls.needleControls?.MouseUp();

    protected override void OnTriggerEnter(Collider2D other)
    {
        var n = other.SceneObject.Name;
        if (n == Start && lastColliderName == "") { lastColliderName = Start; return; }
        if (n == End && lastColliderName == "") { lastColliderName = End; return; }
        if (n != End || lastColliderName != Start) return;
        lastColliderName = "";
        if (other.SceneObject.Parent is not { } thread || NeedleControls.needleControls is not { } game) return;
        // A thread already sewn is not sewn again.
        if (thread.Children.Count > 1 && thread.Children[1].GetComponent<Image>() is { Enabled: true }) return;
        if (game.threadsPatched < WoundStates.Length)
            game.woundAnimationHolder?.GetComponent<Animator>()?.Play(WoundStates[game.threadsPatched], 0, 0f);
        SoundManager.Instance?.PlayWoundPatchedSound();
        thread.GetComponent<Animator>()?.Play(NeedleControls.Stitched, 0, 0f);
        game.threadsPatched++;
        if (game.threadsPatched >= game.threads.Length) game.GameCompleted();
    }

    protected override void OnTriggerExit(Collider2D other) => lastColliderName = "";
}
