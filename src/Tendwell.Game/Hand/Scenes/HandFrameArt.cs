using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game's frame pictures, in its own art folder.</summary>
public static class HandFrameArt
{
    public static readonly StyledFrameArt Hand = new("art/Hand/");
}
