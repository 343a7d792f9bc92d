using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests;

/// <summary>The registry entries, as the family tables reach a game: by the tray game its worlds play.</summary>
internal static class Registered
{
    public static GameEntry Of(TrayGame tray) => GameRegistry.Games.Single(g => g.Tray == tray);
}
