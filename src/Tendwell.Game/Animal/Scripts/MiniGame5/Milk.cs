/*
 * Plays the pouring clip once SnappingItem has brought the carton to its target, then tells
 * MiniGame5Manager, which moves to the next phase.
 */
using System.Globalization;

namespace Animal;

/// <summary>The milk carton: pours into the dish.</summary>
public sealed class Milk : SnappingItem
{
    protected override void OnTested(float distance) => Log.Info("Milk distance " + distance.ToString(CultureInfo.InvariantCulture));

    protected override void OnReachedTarget()
    {
        GetComponent<Tendwell.Engine.Animator>()?.Play("InsertMilk", 0, 0f);
        MiniGame5Manager.Instance?.MilkPoured();
    }
}
