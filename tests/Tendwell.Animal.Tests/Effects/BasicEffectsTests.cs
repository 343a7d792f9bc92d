/*
 * Drives the ready-made effect components in a small test scene and checks the state they leave
 * behind: active flags, collider state, image colour and an animator integer. Each test passes
 * EffectsWorld a callback that builds objects on the canvas, then calls the effect methods
 * directly, as a bound scene event would. Fades and drags play out over frames, so those tests
 * advance the clock before asserting, while the group and counter effects are checked straight
 * after the calls.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The ready-made reactions scenes bind to the item's and the zones' events.</summary>
public class BasicEffectsTests
{
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(3, true, 3)]
    [InlineData(3, false, 3)]
    public void A_group_is_run_through_one_object_per_call_and_finishes_once(int size, bool showing, int calls)
    {
        var finished = 0;
        BasicEffects_ItemGroupManager group = null!;
        var w = new EffectsWorld((canvas, _) =>
        {
            var holder = canvas.AddChild("Group", ui: true);
            group = holder.AddComponent<BasicEffects_ItemGroupManager>();
            for (var i = 0; i < size; i++)
            {
                var o = holder.AddChild("Part" + i, ui: true);
                // When showing, Part0 is already active and the rest wait their turn; when hiding,
                // the whole group starts active.
                o.SetActive(showing ? i == 0 : true);
                group.items.Add(o);
            }
            group.finishedGroupOfItems.Bind(() => finished++);
        });

        // Two calls more than needed prove that a finished group does not raise its event again: a
        // size of 3 makes five calls and still expects one finish.
        for (var i = 0; i < calls + 2; i++)
        {
            if (showing) group.Effect_ActivateOneByOneForward(false);
            else group.Effect_DeactivateOneByOneForward(false);
            // With three calls needed, this looks after the second one (i = 1) and finds no finish
            // yet. With one call needed the index is -1, so the check is skipped.
            if (i == calls - 2) Assert.Equal(0, finished);
        }

        Assert.Equal(1, finished);
        Assert.All(group.items, o => Assert.Equal(showing, o.ActiveSelf));
    }

    [Fact]
    public void Switching_dragging_off_silences_the_item_and_its_zones_and_on_brings_them_back()
    {
        var w = new EffectsWorld((canvas, item) =>
        {
            EffectKit.Zone<TargetCondition_DragToPlace>(item, canvas, "Place", new Vector2(0, 150), new Vector2(160, 160));
            item.SceneObject.AddComponent<OtherBasicEffects>();
        }, item => item.targetsToBeDone = 1);
        var effects = w.Item.GetComponent<OtherBasicEffects>()!;

        // The same drag runs twice, first with dragging off and then on, so the switch alone
        // explains the different outcome.
        effects.Effect_EnableDragableItem(false);
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Place");
        Assert.Equal(0, w.Item.targetsDone);
        Assert.False(w.Zone<TargetConditionBase>("Place").GetComponent<Collider2D>()!.Enabled);

        effects.Effect_EnableDragableItem(true);
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Place");
        // The zone counts during the drag, but the item's done event follows about a second later.
        w.Play.Advance(1.1f);
        Assert.Equal(1, w.ItemDoneCount);
    }

    [Theory]
    [InlineData(true, 0.25f, 1f, true)]
    [InlineData(false, 0.25f, 1f, false)] // hidden, and back to opaque white for the next appearance
    [InlineData(false, 0f, 1f, true)]
    public void Soft_fades_replace_the_tint_and_a_fade_out_hides_the_object(bool appear, float amount, float alpha, bool shown)
    {
        var w = new EffectsWorld((canvas, _) =>
        {
            // Half-transparent red differs from the expected result in both tint and alpha, so an
            // effect that left either alone would fail.
            var o = SceneKit.Place(canvas.AddChild("Bubble", ui: true), Vector2.Zero, new Vector2(50, 50));
            o.AddComponent<Image>(i => { i.Color = new Color(1, 0, 0, 0.5f); i.RaycastTarget = false; });
            o.AddComponent<OtherBasicEffects>();
        });
        var bubble = w.Play.Object("Canvas/Bubble");
        var effects = bubble.GetComponent<OtherBasicEffects>()!;

        if (appear) effects.Effect_SoftAppear(amount); else effects.Effect_SoftDisappear(amount);
        w.Play.Advance(1f);

        Assert.Equal(new Color(1, 1, 1, alpha), bubble.GetComponent<Image>()!.Color);
        Assert.Equal(shown, bubble.ActiveSelf);
    }

    [Fact]
    public void The_animation_counter_steps_up_and_down()
    {
        var w = new EffectsWorld((canvas, _) =>
        {
            var o = canvas.AddChild("Pet", ui: true);
            o.AddComponent<Animator>(a => a.Controller = AnimatorController.Create("Pet")
                .Int(BasicEffects_AnimatorStateManager.CounterParameter).Layer("Base", l => l.State("Idle", null)).Build());
            o.AddComponent<BasicEffects_AnimatorStateManager>();
            o.AddComponent<OtherBasicEffects>();
        });
        var pet = w.Play.Object("Canvas/Pet");
        var counter = pet.GetComponent<BasicEffects_AnimatorStateManager>()!;

        counter.Effect_IncreaseStateCounter();
        counter.Effect_IncreaseStateCounter();
        pet.GetComponent<OtherBasicEffects>()!.IncreaseAnimatorCounter();
        counter.Effect_DecreaseStateCounter();

        // Three increases, one of them through the other component, and one decrease leave 2,
        // which shows that both components step the same parameter.
        Assert.Equal(2, pet.GetComponent<Animator>()!.GetInteger(BasicEffects_AnimatorStateManager.CounterParameter));
    }
}
