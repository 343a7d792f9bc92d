namespace Tendwell.Engine;

/// <summary>
/// A control that becomes the UI's selected object when pressed (<see cref="UiSystem.Selected"/>): buttons, scroll
/// views, and a game's own toggles. <see cref="CanBeSelected"/> false (a button that is not interactable) makes a
/// press on it clear the selection instead.
/// </summary>
public interface ISelectableControl
{
    bool CanBeSelected { get; }
}
