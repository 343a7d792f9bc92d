using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's pressure read-out.</summary>
public class BloodPressureGenerator : PressureReadout
{
}
