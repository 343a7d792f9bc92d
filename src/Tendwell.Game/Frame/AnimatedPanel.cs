using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// An animated pop-up panel or screen: its animator's flag "IsOpen" slides or fades it in and out. Every game's
/// panel class stands on it.
/// </summary>
public class AnimatedPanel : Component, IHoldsInterstitial
{
    public Animator? _animtor;

    /// <summary>An open pop-up (not a full-screen screen) keeps a full-screen ad back until it closes.</summary>
    public bool HoldsInterstitial => IsOpen && (this is InPlacePanel || SceneObject.Find("AnimationHolder") != null);

    public bool IsOpen
    {
        get => _animtor != null && _animtor.GetBool("IsOpen");
        set => _animtor?.SetBool("IsOpen", value);
    }

    protected override void OnCreated()
    {
        _animtor = GetComponent<Animator>();
        if (SceneObject.RectTransform is { } rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
    }

    public void ResetObject() => SceneObject.SetActive(false);

    /// <summary>Switches the panel's object on and opens it; returns its panel of the caller's kind, if it has one.</summary>
    public static TMenu? Open<TMenu>(SceneObject panel) where TMenu : AnimatedPanel
    {
        panel.SetActive(true);
        var menu = panel.GetComponent<TMenu>();
        if (menu != null) menu.IsOpen = true;
        return menu;
    }

    /// <summary>Closes the panel and switches its object off.</summary>
    public static void Close<TMenu>(SceneObject? panel) where TMenu : AnimatedPanel
    {
        if (panel == null) return;
        if (panel.GetComponent<TMenu>() is { } menu) menu.IsOpen = false;
        panel.SetActive(false);
    }

    /// <summary>Closes the panel, then switches its object off once its closing has had time to play.</summary>
    public static System.Collections.IEnumerator CloseThenHide<TMenu>(SceneObject panel, float seconds) where TMenu : AnimatedPanel
    {
        if (panel.GetComponent<TMenu>() is { } menu) menu.IsOpen = false;
        yield return Wait.Seconds(seconds);
        panel.SetActive(false);
    }

    /// <summary>One screen at a time: the shown panel closes and goes; the next, if any, opens and is the one shown.</summary>
    public static TMenu? Switch<TMenu>(TMenu? shown, SceneObject? next) where TMenu : AnimatedPanel
    {
        if (shown is { IsAlive: true })
        {
            shown.IsOpen = false;
            shown.SceneObject.SetActive(false);
        }
        return next == null ? shown : Open<TMenu>(next);
    }

    public void DisableObject(string name)
    {
        var found = Engine.Find(name);
        if (found is { ActiveSelf: true }) found.SetActive(false);
    }
}
