using Tendwell.Engine;

namespace Hospital;

/// <summary>The hospital game's menu on "Canvas"; here only its sound button, the rest comes with the hospital game.</summary>
public class MenuManager : Component
{
    /// <summary>The menu's sound button; its first child shows the sound-on or sound-off picture.</summary>
    public SceneObject? soundButton;

    public void ToggleSound() => SoundManager.ToggleSound();
}
