namespace Tendwell.Game.Treatment;

/// <summary>How a tray tool works on its spot: held over it, rubbed on it, or dropped on it for a set time.</summary>
public enum ToolUse { Hold, Rub, TimedDrop }

/// <summary>
/// One entry of a game's tool table: the tool's object name, picture, how it works, its spot picture and candidate
/// spot places, how many spots a level may ask for, and how a finished spot goes away.
/// </summary>
public sealed record TrayTool(string Name, string Art, ToolUse Use, string SpotArt, string[] Spots, int Min, int Max,
    bool Fade = true, bool Scale = false, float ProgressTime = 1f)
{
    /// <summary>Builds a tool of another kind (tap, side, sticker, launcher...); null builds a treatment tool.</summary>
    public Func<ToolContext, TrayTool, Tendwell.Engine.SceneObject>? Builder { get; init; }
}
