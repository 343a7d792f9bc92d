using System.Globalization;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>Operations a tray game's animations call at set frames: sounds, the thermometer, drawing order, pop-ups.</summary>
public abstract class TrayAnimEvents : Component
{
    public double thermometerValue = 35.5;
    public Text? thermometerText;
    public Image? objectImage;
    public Sprite? transparentSprite;

    /// <summary>The game whose board the events sound on.</summary>
    protected abstract TrayGame Game { get; }

    protected void PlayBoardSound(string key) => Game.Sounds.Play(key);
    protected void StopBoardSound(string key) => Game.Sounds.Stop(key);

    /// <summary>The menu manager of the running level: every game's level carries it on its "Canvas".</summary>
    protected TrayMenuManager? LevelMenu => Engine.Find("Canvas")?.GetComponent<TrayMenuManager>();

    public void LoadScene() => Scenes.Load("Loading");

    public virtual void PlayButtonClickSound(int playButtonSound)
    {
        if (playButtonSound != 0) PlayBoardSound("ButtonClick");
    }

    /// <summary>The reading shown is always 0.2 above the stored one.</summary>
    public void AddValueToThemometer()
    {
        thermometerValue += 0.2;
        if (thermometerText != null)
            thermometerText.Content = Math.Round(thermometerValue + 0.2, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    public virtual void PlaySound(string soundName) => PlayBoardSound(soundName);

    public void SetOrderInLayer()
    {
        var parent = SceneObject.Parent;
        if (parent == null) return;
        var canvas = parent.GetComponent<Canvas>() ?? parent.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 2;
    }

    public void OpenPopup(int orderInDisabledObjects)
    {
        var menu = LevelMenu;
        if (menu == null || orderInDisabledObjects < 0 || orderInDisabledObjects >= menu.disabledObjects.Length) return;
        menu.ShowPopUpMenu(menu.disabledObjects[orderInDisabledObjects]);
    }

    public void SetImageToBeTransparent()
    {
        if (objectImage != null) objectImage.Sprite = transparentSprite;
    }

    public void PlayBurgijaSound() => PlayBoardSound("BlanketSound");
    public void StopBurgijaSound() => StopBoardSound("BlanketSound");
    public void PlayVadjenjeZuba() => PlayBoardSound("ThermometerSound");
}
