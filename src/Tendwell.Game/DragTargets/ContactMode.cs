using System.Collections;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// What a draggable item does when it starts touching a zone in one trigger mode: evaluate at once, or return the
/// sequence that keeps evaluating while the item stays (null when there is none).
/// </summary>
public sealed record ContactMode(string Name, Func<DragItem, TargetZone, IEnumerator?> Begin)
{
    public static readonly ContactMode Enter = new("OnTriggerEnter", (item, target) =>
    {
        item.EvaluateOnEntry(target);
        return null;
    });

    public static readonly ContactMode Stay = new("OnTriggerStay", (item, target) => item.CTriggerStay(target));

    public static readonly ContactMode Rub = new("OnRub", (item, target) =>
    {
        item.Log.Info("OnRub switch");
        return item.CRub(target);
    });
}
