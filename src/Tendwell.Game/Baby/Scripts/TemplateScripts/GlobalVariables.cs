using Tendwell.Engine;

namespace Baby;

/// <summary>The baby game's kept object; it holds nothing the game reads. The first instance wins.</summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    /// <summary>Switches the engine's debug lines off.</summary>
    public void DisableLog(string message) => Log.InfoEnabled = false;
}
