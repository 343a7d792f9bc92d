using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>
/// A styling tool: the shared drag item with the pony's differences. A hit starts the zone's effects and the tool's
/// sound; a finished zone stops the sound, hides its hint and, when it counts, switches off until reset. While held,
/// the remaining zones show their "Indicator" hints and the menu buttons fold away; the drag may have a bottom limit;
/// rub zones are checked after every physics step.
/// </summary>
public class ItemDrag : DragItem
{
    public const string BotLimitPath = "Canvas/BotLimit";
    public const string MissingBotLimit = "There is no 'BotLimit' game object on the scene!";
    public const string IndicatorName = "Indicator";

    public SceneObject? topLimitTransform;
    public SceneObject? botLimitTransform;
    public Vector3 botLimit;

    public EventList beginDragEvent => onBeginDrag;
    public EventList endDragEvent => onEndDrag;

    // Rub checks every physics step; a grab leaves the running contact and the start place as they are; no guard
    // after the release, no final snap, no contact log lines.
    private static readonly DragOptions Pony = new(RubInterval: null, GrabStopsContact: false, GrabTakesNewHome: false,
        IgnoresMovesAfterRelease: false, SnapsOntoFinger: false, LogsContact: false);

    protected override DragOptions Options => Pony;

    private BasicEffects_Other? Effects => GetComponent<BasicEffects_Other>();

    protected override void FindLimits()
    {
        topLimitTransform ??= Engine.Find(TopLimitPath);
        if (topLimitTransform == null) Log.Warn(MissingTopLimit);
        else { topLimit = Engine.Spaces.WorldPointOf(topLimitTransform); HasTopLimit = true; }
        botLimitTransform ??= Engine.Find(BotLimitPath);
        if (botLimitTransform == null) Log.Warn(MissingBotLimit);
        else botLimit = Engine.Spaces.WorldPointOf(botLimitTransform);
    }

    protected override Vector3 LimitDragPoint(Vector3 point)
    {
        point = base.LimitDragPoint(point);
        if (botLimitTransform != null && point.Y < botLimit.Y) point.Y = botLimit.Y;
        return point;
    }

    protected override void ZoneHit(TargetZone zone)
    {
        zone.TargetEffects_Start();
        Effects?.PlaySound();
    }

    protected override bool ZoneDone(TargetZone zone)
    {
        Effects?.StopSound();
        if (currentTargetIndex >= 0 && currentTargetIndex < targets.Count) ShowIndicator(targets[currentTargetIndex], false);
        if (!zone.countTarget) return false;
        zone.SwitchOwnCollider(false);
        return true;
    }

    protected override void Grabbed()
    {
        ShowIndicators(true);
        Engine.Find("Canvas")?.GetComponent<MenuManager>()?.HideMenuButtons();
    }

    protected override void Released() => ShowIndicators(false);

    protected override void LeftCollider(Collider2D other) => Effects?.StopSound();

    private void ShowIndicators(bool on)
    {
        foreach (var zone in targets)
            if (zone is { IsAlive: true, Enabled: true }) ShowIndicator(zone, on);
    }

    private void ShowIndicator(Collider2D zone, bool on)
    {
        if (zone.SceneObject.Find(IndicatorName) is { } hint) hint.SetActive(on);
        else Log.Info("This target has no child named 'Indicator'... " + zone.SceneObject.Name);
    }
}
