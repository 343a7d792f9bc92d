using Tendwell.Engine;

/// <summary>
/// The back key presses this screen's way out (its Home button) as a tap would, so that the back key leads out of
/// every shell screen; an open pop-up on the screen is closed first instead.
/// </summary>
public sealed class BackKeyButton : Component
{
    public Button? button;

    /// <summary>Pop-ups of the screen that the back key closes (switches off) before it leaves.</summary>
    public SceneObject?[] popups = [];

    protected override void OnFrame()
    {
        if (!Input.BackPressed) return;
        foreach (var p in popups)
            if (p is { IsAlive: true, ActiveSelf: true }) { p.SetActive(false); return; }
        if (button is { IsActiveAndEnabled: true, Interactable: true }) button.OnClick.Invoke();
    }
}
