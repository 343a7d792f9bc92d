using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Whether the light's hole ("BlacknessHolder") is over an object. The light can overlap it with more than one
/// collider, so it stays lit until the last one leaves. Shared by the mouth's bacteria and the throat objects.
/// </summary>
public sealed class LightContacts
{
    public const string LightName = "BlacknessHolder";

    private int _contacts;

    public bool Lit => _contacts > 0;

    /// <summary>Counts a light collider entering; false for any other collider.</summary>
    public bool Enter(Collider2D other)
    {
        if (other.Name != LightName) return false;
        _contacts++;
        return true;
    }

    /// <summary>Counts a light collider leaving; false for any other collider.</summary>
    public bool Exit(Collider2D other)
    {
        if (other.Name != LightName) return false;
        _contacts = Math.Max(0, _contacts - 1);
        return true;
    }
}
