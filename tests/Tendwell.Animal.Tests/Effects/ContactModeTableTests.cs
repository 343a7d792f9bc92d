using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The shared item evaluates a zone by its own mode table: a game that replaces a mode gets its own contact, while
/// the pet's item keeps the standard one. The fixture game here owns nothing of pet care.
/// </summary>
public class ContactModeTableTests
{
    private sealed class CountRule : ZoneRule
    {
        public int Evaluations;
        public override void Evaluate(TargetZone zone) => Evaluations++;
    }

    private sealed class CountingZone : TargetZone
    {
        public readonly CountRule Counter = new();
        public override int TriggerMode { get; set; } = ContactModes.Stay;
        protected override ZoneRule Rule => Counter;
    }

    /// <summary>A game whose stay mode evaluates once on entry, as the enter mode does.</summary>
    private sealed class OnceItem : DragItem
    {
        protected override ContactModes Modes => ContactModes.Standard.With(ContactModes.Stay, ContactMode.Enter);
    }

    public static TheoryData<string, bool> Items => new() { { "standard table", false }, { "stay replaced by once", true } };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_held_item_evaluates_its_zone_by_its_own_table(string table, bool once)
    {
        var w = new EffectsWorld((canvas, _) =>
        {
            Action<DragItem> targets = d => d.targetsToBeDone = 1;
            DragItem item = once
                ? EffectKit.Item<OnceItem>(canvas, "Other", null, new Vector2(-250, -450), new Vector2(100, 100), targets)
                : EffectKit.Item<DragItem>(canvas, "Other", null, new Vector2(-250, -450), new Vector2(100, 100), targets);
            EffectKit.Zone<CountingZone>(item, canvas, "Zone", new Vector2(0, 150), new Vector2(160, 160));
        });

        w.Play.Drag("Canvas/Other", "Canvas/Zone", holdSeconds: 0.5f);

        var evaluations = w.Play.Object("Canvas/Zone").GetComponent<CountingZone>()!.Counter.Evaluations;
        if (once) Assert.Equal(1, evaluations);
        else Assert.True(evaluations > 5, $"{table}: {evaluations} evaluations in half a second of holding");
    }
}
