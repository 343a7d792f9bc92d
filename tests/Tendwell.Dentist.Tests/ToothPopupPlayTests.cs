/*
 * Plays the clamp that pulls two rotten teeth, each of which opens its own popup for choosing a
 * replacement. Pull drags the clamp onto a tooth and waits for that tooth's popup; a tap on a
 * choice then sets the tooth after a short delay. The level remembers each tooth separately and
 * counts the clamp once both are set. The tests also cover closing without a choice, repeated
 * choices and a level that has no clamp.
 */
using System.Numerics;
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class ToothPopupPlayTests
{
    private const string Mouth = "CharacterHolder/Injuries/";

    /// <summary>
    /// The clamp, Item20, is the one tool of the first phase, so counting it is enough to end that
    /// phase.
    /// </summary>
    private static PopupWorld ClampLevel() => new PopupWorld().WithLevel([1, 1, 1], "Item20", "Item01", "Item02").Start(ads: false);

    private static void Pull(PopupWorld world, string tooth, string popup)
    {
        world.Play.Drag(world.ToolPath("Item20"), Mouth + tooth, 0.1f);
        world.Play.WaitFor("Canvas/" + popup, 1f);
    }

    [Fact]
    public void Replacing_the_second_tooth_first_counts_the_clamp_once_after_both()
    {
        var world = ClampLevel();
        var play = world.Play;
        var level = world.Level;
        var clamp = world.Tool("Item20").GetComponent<HoldItemOverItem>()!;
        // Sorted before comparing, so the order in which the clamp holds its targets does not
        // matter.
        Assert.Equal(new[] { "RottenTooth1", "RottenTooth2" }, clamp.targetItems.Select(t => t.Name).Order());

        Pull(world, "RottenTooth2", ToothPopup.SecondPopupName);
        Assert.Null(world.Engine.Find("Canvas/" + ToothPopup.FirstPopupName));
        play.Tap("Canvas/Tooth2Select/Choices/Tooth2");
        play.Advance(0.6f);
        var second = world.Engine.Find(Mouth + "RottenTooth2/ReplacementHolder/ReplacementTooth")!;
        Assert.Same(world.Engine.Resources.LoadSprite("art/Dentist/Popups/tooth_gold.svg"), second.GetComponent<SpriteRenderer>()!.Sprite);
        // The second tooth's replacement is mirrored left to right by its negative x scale.
        Assert.Equal(new Vector3(-1, 1, 1), second.Transform.LocalScale);
        Assert.True(second.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(level.toothTwoSet);
        // One tooth of two is set, so the clamp does not count yet.
        Assert.Equal(0, level.phaseQuestsCompleted[0]);

        Pull(world, "RottenTooth1", ToothPopup.FirstPopupName);
        play.Tap("Canvas/Tooth1Select/Choices/Tooth3");
        play.Advance(0.6f);
        Assert.Equal(Color.White, world.Engine.Find(Mouth + "RottenTooth1/ReplacementHolder/ReplacementTooth")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
        play.RunUntil(() => level.nextPhaseButton!.ActiveSelf, 1f, "the phase ends");

        // Another pull and pick changes the tooth again but counts nothing more.
        Pull(world, "RottenTooth1", ToothPopup.FirstPopupName);
        play.Tap("Canvas/Tooth1Select/Choices/Tooth1");
        play.Advance(0.6f);
        // The count stays at 1, so choosing again for a tooth already set must not book the clamp
        // twice.
        Assert.Equal(1, level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void One_pick_per_showing_and_closing_unpicked_gives_the_tray_back()
    {
        var world = ClampLevel();
        var play = world.Play;
        Pull(world, "RottenTooth1", ToothPopup.FirstPopupName);
        play.Advance(0.2f);
        // The list is taken once and checked again after closing, so the same drag scripts are
        // seen going off and coming back on.
        var trayDrags = world.Level.innerItemsHolder!.Children.Select(c => c.GetComponent<ItemDragScript>()!).ToList();
        Assert.All(trayDrags, d => Assert.False(d.Enabled));

        play.Tap("Canvas/Tooth1Select/CloseButton");
        play.Advance(0.6f);
        Assert.Null(world.Engine.Find("Canvas/Tooth1Select"));
        Assert.All(trayDrags, d => Assert.True(d.Enabled));
        Assert.False(world.Level.toothOneSet);

        Pull(world, "RottenTooth1", ToothPopup.FirstPopupName);
        play.Tap("Canvas/Tooth1Select/Choices/Tooth1");
        var choices = world.Engine.FindIncludingInactive("Canvas/Tooth1Select/Choices")!.Children;
        // A choice turns off all the buttons at once, which keeps a second tap from choosing again
        // during the delay before the tooth is set.
        Assert.All(choices, c => Assert.False(c.GetComponent<Button>()!.Enabled));
        play.Advance(0.6f);
        Assert.True(world.Level.toothOneSet);

        Pull(world, "RottenTooth1", ToothPopup.FirstPopupName);
        // These are the same button objects as before, so showing the popup again has to turn them
        // back on.
        Assert.All(choices, c => Assert.True(c.GetComponent<Button>()!.Enabled));
    }

    [Fact]
    public void A_level_without_the_clamp_has_no_rotten_teeth()
    {
        var world = new PopupWorld().WithLevel([1, 1, 1], "Item01", "Item02", "Item06").Start(ads: false);
        // The search includes inactive objects, so the teeth must be absent from the scene and not
        // merely hidden.
        Assert.Null(world.Engine.FindIncludingInactive(Mouth + "RottenTooth1"));
        Assert.Null(world.Engine.FindIncludingInactive(Mouth + "RottenTooth2"));
    }
}
