using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// Builds the hand level's two panel games on the level's canvas, switched off: each builder returns the panel with
/// its game component and its mini-game end (the level's own <c>ItemGame</c> class, passed as the type argument),
/// and wires the tool that opens it. They are the hospital's panels with the hand's pictures and classes; the foot
/// builds its own through the generic forms.
/// </summary>
public static partial class HandPuzzlePanels
{
    public const string Panels = "art/Hand/Panels/", Frame = "art/Hand/Frame/";

    public static readonly PuzzleArt Look = LimbPanelArt.LookOf("Hand");

    public static readonly SutureBuilder.SutureArt SewingLook = LimbPanelArt.SewingLookOf(Look);
}
