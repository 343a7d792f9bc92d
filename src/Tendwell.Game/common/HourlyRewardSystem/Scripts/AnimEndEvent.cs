using Tendwell.Engine;

namespace Corvello;

/// <summary>Receives the animation events of the draw scene's chest, coins and red box.</summary>
public sealed class AnimEndEvent : Component
{
    public void EndAnim() => RewardManager.Instance?.collectMenu?.SetActive(true);

    public void OnReadyToDraw()
    {
        if (RewardManager.Instance is { } draw) draw.readyToDraw = true;
    }

    public void OnCoinAnimEnd() { }

    public void OnEnterRedbox()
    {
        if (RewardManager.Instance is not { } draw) return;
        draw.playRedboxEnter();
        draw.checkNewGameUnlocked();
    }
}
