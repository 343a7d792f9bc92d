using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// On the needle: a thread is sewn when the needle enters its first collider and then its second. The finger
/// pressing and lifting on the needle drives the <see cref="SewingGame"/>.
/// </summary>
public abstract class SewingNeedle : Component, IPointerDownReceiver, IPointerUpReceiver
{
    private static readonly Dictionary<string, string> SecondOf = new()
    {
        ["Collider11"] = "Collider12", ["Collider21"] = "Collider22", ["Collider31"] = "Collider32",
    };

    private static readonly string[] WoundStates = ["FirstStich", "SecondStich", "ThirdStich"];

    public string lastColliderName = "";

    /// <summary>The game's running sewing game.</summary>
    protected abstract SewingGame? Game { get; }

    /// <summary>The sound of a stitch made.</summary>
    protected virtual string StitchSound => "WoundStichedSound";

    protected override void OnSwitchedOn() => lastColliderName = "";

    public void OnPointerDown(PointerEvent e) => Game?.MouseDown();

    public void OnPointerUp(PointerEvent e) => Game?.MouseUp();

    protected override void OnTriggerEnter(Collider2D other)
    {
        // Only the finger sews: the panel growing in or shrinking away sweeps every thread over a resting needle.
        if (Game is not { holdingMouseDown: true }) return;
        var n = other.SceneObject.Name;
        if (SecondOf.ContainsKey(n)) { lastColliderName = n; return; }
        if (lastColliderName == "" || SecondOf[lastColliderName] != n) return;
        lastColliderName = "";
        if (other.SceneObject.Parent is not { } thread || Game is not { } game) return;
        if (thread.Children.Count > 1 && thread.Children[1].GetComponent<Image>() is { Enabled: true }) return;
        if (game.threadsPatched < WoundStates.Length)
            TreatmentLevel.PlayState(game.woundAnimationHolder?.GetComponent<Animator>(), WoundStates[game.threadsPatched]);
        game.Sounds.Play(StitchSound);
        TreatmentLevel.PlayState(thread.GetComponent<Animator>(), "Stiched");
        game.threadsPatched++;
        if (game.threadsPatched == game.threads.Length) game.StartCompletion();
    }
}
