namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray game as the shared frame and level classes reach it: its id, its three scenes, its sound board and its kept
/// state. Each game states it once; its menu, selection, carousel, animation-event and level classes hand it on.
/// </summary>
public sealed record TrayGame(string Id, string MainScene, string SelectScene, string LevelScene, ITraySoundBoard Sounds, ITrayState State);
