using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Baby;

/// <summary>
/// A baby pop-up panel: "tOpen" and "tClose" animate it while "Canvas/BlockAll" holds touches; the opening's end
/// lets them through, the closing's end switches the panel off. While it shows, no full-screen ad covers it.
/// </summary>
public class Menu : Component, IHoldsInterstitial
{
    public Animator? _animtor;
    public CanvasGroup? BlockAll;

    public bool HoldsInterstitial => SceneObject.ActiveInHierarchy;

    protected override void OnCreated()
    {
        _animtor = GetComponent<Animator>();
        if (SceneObject.RectTransform is { } rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
    }

    protected override void OnStart() => BlockAll ??= FindBlocker();

    public void OpenMenu()
    {
        BlockAll ??= FindBlocker();
        _animtor?.SetTrigger("tOpen");
        _animtor?.ResetTrigger("tClose");
        Block(true);
    }

    public void CloseMenu()
    {
        BlockAll ??= FindBlocker();
        _animtor?.SetTrigger("tClose");
        _animtor?.ResetTrigger("tOpen");
        Block(true);
    }

    /// <summary>The opening animation's end.</summary>
    public void MenuOpened() => Block(false);

    /// <summary>The closing animation's end.</summary>
    public void MenuClosed()
    {
        Block(false);
        ResetObject();
    }

    public void ResetObject() => SceneObject.SetActive(false);

    public void DisableObject(string name)
    {
        if (Engine.Find(name) is { ActiveSelf: true } found) found.SetActive(false);
    }

    private void Block(bool on)
    {
        if (BlockAll != null) BlockAll.BlocksRaycasts = on;
    }

    private CanvasGroup? FindBlocker() => Engine.Find(BabyScenes.CanvasName + "/" + BabyScenes.BlockAllName)?.GetComponent<CanvasGroup>();
}
