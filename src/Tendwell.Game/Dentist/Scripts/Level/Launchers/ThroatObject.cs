using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's object in the throat, reached under the light.</summary>
public class ThroatObject : LightGatedObject
{
}
