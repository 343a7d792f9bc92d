using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// A tool's liquid layer (a white picture over the tool): it shows the colour the potion game mixed, so the
/// syringe filled from a pink potion is pink. Until a potion is mixed it keeps its own colour. Each game says
/// where its potion's colour is kept.
/// </summary>
public abstract class MixedLiquid : Component
{
    /// <summary>The colour the game's potion was last mixed, none before the first pour.</summary>
    protected abstract Color? Mixed { get; }

    protected override void OnSwitchedOn() => Follow();

    // The potion may be mixed while the tool shows (the tray stays on screen under the panel).
    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Mixed is not { } c) return;
        if (GetComponent<Image>() is { } image) image.Color = c;
        else if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
    }
}
