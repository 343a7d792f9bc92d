using System.Globalization;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's blood-pressure read-out: the dentist's, its numbers written the same way whatever the machine's culture.</summary>
public class BloodPressureGenerator : PressureReadout
{
    protected override string Reading() =>
        string.Join("\n", new[] { upperPressure, lowerPressure, heartRate }.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
