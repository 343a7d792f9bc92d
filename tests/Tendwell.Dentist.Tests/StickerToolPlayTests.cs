/*
 * Plays the two free decorating tools, colouring and stickers, in levels where only one of them is
 * on the tray. A tap on the tool opens its pop-up, the choice made there is kept by the tool, and
 * a drag then puts it on whatever place the tool passes over. Neither tool adds to the phase
 * count, which already stands at 1 in both tests.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class StickerToolPlayTests
{
    private const string Teeth = "CharacterHolder/Injuries/";

    /// <summary>
    /// The colour is read from the sprite on the place itself, so it shows what was painted and not
    /// what the tool holds.
    /// </summary>
    private static Color Paint(PopupWorld world, string place) => world.Engine.Find(Teeth + place)!.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void The_chosen_colour_paints_the_teeth_the_tool_is_dragged_over_and_counts_nothing()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], "ItemColor", "Item01", "Item02", "Item06").Start(ads: false);
        var play = world.Play;
        var tool = world.ToolPath("ItemColor");

        play.Drag(tool, Teeth + "ToothU0", 0.2f); // never chosen: white
        Assert.Equal(Color.White, Paint(world, "ToothU0"));
        play.Advance(1f);

        play.Tap(tool);
        play.WaitFor("Canvas/ColorsPopup", 1f);
        play.Tap("Canvas/ColorsPopup/Choices/Slot1/Color");
        play.Advance(0.6f);
        Assert.Null(world.Engine.Find("Canvas/ColorsPopup"));
        var red = Color.FromHex("#ef5350");
        // The tool wears the chosen colour on its holder before it has painted anything.
        Assert.Equal(red, world.Tool("ItemColor").Find("ColorHolder")!.GetComponent<SpriteRenderer>()!.Color);

        play.Drag(tool, Teeth + "ToothU0", 0.2f);
        play.Advance(1f);
        Assert.Equal(red, Paint(world, "ToothU0"));
        // A tooth that the tool did not cross stays white, so the choice alone paints nothing.
        Assert.Equal(Color.White, Paint(world, "ToothL5"));
        Assert.Null(world.Engine.Find(Teeth + "StickerPlaceL0")); // the unused sticker tool took its places away
        Assert.Equal(1, world.Level.phaseQuestsCompleted[0]); // its tray never waited for it, and using it adds nothing
    }

    [Fact]
    public void The_chosen_sticker_goes_on_the_sticker_places_only()
    {
        var world = new PopupWorld().WithLevel([2, 1, 1], "ItemSticker", "Item01", "Item02", "Item06").Start(ads: false);
        var play = world.Play;
        var tool = world.ToolPath("ItemSticker");
        play.Tap(tool);
        play.WaitFor("Canvas/StickersPopup", 1f);
        play.Tap("Canvas/StickersPopup/Choices/Slot2/Sticker");
        play.Advance(0.6f);

        play.Drag(tool, Teeth + "StickerPlaceL2", 0.2f);
        play.Advance(1f);
        var heart = world.Engine.Resources.LoadSprite("art/Dentist/Puzzles/sticker_heart.svg");
        // Assert.Same needs the very same sprite object, which relies on the loader returning one
        // shared instance per path.
        Assert.Same(heart, world.Engine.Find(Teeth + "StickerPlaceL2")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Null(world.Engine.Find(Teeth + "ToothU0")); // the unused colour tool took its teeth away
        Assert.Equal(1, world.Level.phaseQuestsCompleted[0]); // its tray never waited for it, and using it adds nothing
    }
}
