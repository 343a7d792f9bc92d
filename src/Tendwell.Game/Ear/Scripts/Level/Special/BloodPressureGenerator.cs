using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's copy of the dentist's BloodPressureGenerator: the same behaviour in the ear level.</summary>
public class BloodPressureGenerator : PressureReadout
{
}
