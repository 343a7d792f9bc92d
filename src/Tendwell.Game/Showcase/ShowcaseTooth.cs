using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>Receives the tooth's animation events.</summary>
public sealed class ShowcaseTooth : Component
{
    public ShowcaseGame? Game;

    /// <summary>Called by the "ToothHappy" clip when the cheer ends.</summary>
    public void ToothCheered(string mood) => Game?.Cheered(mood);
}
