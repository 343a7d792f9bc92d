using Tendwell.Engine;

namespace Animal;

/// <summary>On the sewing needle: a stitch is made when the needle enters a pair's first collider and then its second.</summary>
public class NeedleScript : Component, IPointerDownReceiver, IPointerUpReceiver
{
    private static readonly Dictionary<string, string> SecondOf = new()
    {
        ["Collider11"] = "Collider12", ["Collider21"] = "Collider22", ["Collider31"] = "Collider32",
    };

    private static readonly string[] WoundStates = ["FirstStich", "SecondStich", "ThirdStich"];

    public string lastColliderName = "";

    public void OnPointerDown(PointerEvent e) => NeedleControls.needleControls?.MouseDown();

    public void OnPointerUp(PointerEvent e) => NeedleControls.needleControls?.MouseUp();

    protected override void OnTriggerEnter(Collider2D other)
    {
        var n = other.SceneObject.Name;
        if (SecondOf.ContainsKey(n)) { lastColliderName = n; return; }
        if (lastColliderName == "" || SecondOf[lastColliderName] != n) return;
        lastColliderName = "";
        if (other.SceneObject.Parent is not { } stitch || NeedleControls.needleControls is not { } game) return;
        if (stitch.Children.Count > 1 && stitch.Children[1].GetComponent<Image>() is { Enabled: true }) return;
        if (game.threadsPatched < WoundStates.Length)
            game.woundAnimationHolder?.GetComponent<Animator>()?.Play(WoundStates[game.threadsPatched], 0, 0f);
        SoundManager.Instance?.PlaySound("WoundStichedSound");
        stitch.GetComponent<Animator>()?.Play("Stiched", 0, 0f);
        game.threadsPatched++;
        if (game.threadsPatched == game.threads.Length) game.GameCompleted();
    }
}
