/*
 * Checks the flags that make a tool play its particle and show an extra item while the finger
 * holds it. The test takes a tool from a running level, hangs a small animated object on it, sets
 * the flags and then presses and releases the pointer. The particle and the animator state are
 * read after each of the two steps.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>What a tool shows while it is held, by the looks its flags choose: on while held, off again when let go.</summary>
public class HeldLookTests
{
    private static AnimationClip Clip(string name) => AnimationClip.Create(name, 0.1f).Scale("", (0f, 1f)).Build();

    [Fact]
    public void A_held_tool_plays_its_particle_and_shows_its_additional_item_only_while_held()
    {
        var w = new DentistLevelWorld().Start(0);
        w.OpenMouth();
        var hold = w.PhaseTools(0).First();
        // The held particle is the tool's own, under "ParticleHolder".
        var particle = hold.SceneObject.Find("ParticleHolder")!.GetComponent<ParticleSystem>()!;
        var extra = hold.SceneObject.AddChild("Extra");
        // The animator rests in ExtraHide, so reaching ExtraShow can come only from the grab and
        // not from its starting state.
        var extraAnim = extra.AddChild("Look").AddComponent<Animator>(a => a.Controller = AnimatorController.Create("Extra")
            .Layer("Base", l => l.State("ExtraShow", Clip("ExtraShow")).State("ExtraHide", Clip("ExtraHide")).DefaultState("ExtraHide")).Build());
        hold.itemParticlePlayWhenGrabed = hold.showAdditionalItem = true;
        hold.additionalObjectHolder = extra;

        // The pointer is placed on a reachable point of the tool before it is pressed, so the
        // press lands on the tool.
        w.Host.PointerPosition = w.Play.Reachable(DentistLevelWorld.ToolPath(hold.SceneObject), "grab");
        w.Host.PointerHeld = true;
        // 0.2 seconds is twice the length of the clips, enough for the change of state to show.
        w.Play.Advance(0.2f);
        Assert.True(hold.GetComponent<ToolDrag>()!.isHoldingItem);
        Assert.True(particle.IsPlaying, "the particle plays while the tool is held");
        Assert.Equal("ExtraShow", extraAnim.GetCurrentState().Name);

        w.Host.PointerHeld = false;
        w.Play.Advance(0.2f);
        Assert.False(particle.IsPlaying, "the particle stops when the tool is let go");
        Assert.Equal("ExtraHide", extraAnim.GetCurrentState().Name);
    }
}
