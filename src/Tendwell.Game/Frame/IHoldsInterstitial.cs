namespace Tendwell.Game.Frame;

/// <summary>A piece of the screen that a full-screen ad must not cover while it says so.</summary>
public interface IHoldsInterstitial
{
    bool HoldsInterstitial { get; }
}
