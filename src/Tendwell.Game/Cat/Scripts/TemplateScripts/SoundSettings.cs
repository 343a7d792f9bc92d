using Tendwell.Game.Boards;

namespace Cat;

/// <summary>The cat game's own sound button; it flips the app-wide switch with the cat board.</summary>
public sealed class SoundSettings : SoundSettingsSwitch<SoundManager>
{
}
