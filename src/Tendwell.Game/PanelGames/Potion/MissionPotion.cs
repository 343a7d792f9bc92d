using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// A potion of a magic potion game: a bottle on its shelf or a mission icon. Drawing and judging a mission read its
/// kind and whether it has been poured; each game's bottle states how it is held and how it pours.
/// </summary>
public abstract class MissionPotion : Component
{
    public int potionIndex;
    public bool potion;
    public bool potionUsed;
    /// <summary>Where the bottle stands on its shelf, in the space its game's bottle keeps it.</summary>
    public Vector3 startPosition;
    public bool holdingThisPotion;
    public float startSpeed;
    public bool pouring;

    /// <summary>A bottle's box takes the blender or cauldron only while a finger holds it.</summary>
    protected void SetBox(bool on)
    {
        if (GetComponent<BoxCollider2D>() is { } b) b.Enabled = on;
    }

    /// <summary>The finger lets a held bottle go; false for a mission icon or a bottle in its pour, which stay as they are.</summary>
    protected bool LetGo()
    {
        if (!potion || pouring) return false;
        holdingThisPotion = false;
        SetBox(false);
        return true;
    }
}
