/*
 * Checks the static item catalogue and the text in which unlocked items are saved. Each test
 * starts an engine and calls GameData.Init before using the catalogue; tests with saved unlocks
 * write the preference before that call, so that it is there to be read.
 */
using Baby;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The item catalogue, its menus and pictures, and the saved unlocks ("Data1") whatever they hold.</summary>
public class CatalogueTests
{
    [Fact]
    public void The_catalogue_holds_seventy_items_in_menu_order_and_every_named_picture_exists()
    {
        var (_, engine) = GameStart.Engine();
        // Logged errors throw, so a problem that is merely logged while loading also fails the
        // test.
        engine.Log.ThrowOnError = true;
        engine.Dispatcher.StrictNames = true;
        GameData.Init();
        var items = new MenuItems();
        Assert.Equal(70, MenuItems.mitd.Count);
        // The eight counts add up to the 70 above; menu 8 is empty.
        Assert.Equal([12, 10, 10, 9, 8, 16, 5, 0], Enumerable.Range(1, 8).Select(m => items.ReturmMenu(m).Count));
        Assert.Equal(Enumerable.Range(1, 10).Select(n => MenuItems.Id(2, n)), items.ReturmMenu(2).Keys);
        foreach (var menu in new[] { 1, 2, 3, 4 })
        {
            var count = items.ReturmMenu(menu).Count;
            items.ReturnMenuImages(menu, out var images, count);
            Assert.All(items.ReturmMenu(menu).Values.Zip(images), p => Assert.Equal(p.First.Name, p.Second?.Name));
            // Items with an empty button picture name have nothing to look up and are skipped.
            foreach (var item in items.ReturmMenu(menu).Values.Where(i => i.ButtonImgName.Length > 0))
                Assert.True(engine.Resources.HasSprite(MenuItems.SheetFolder + item.ButtonImgName), item.ButtonImgName);
        }
        items.ReturnMenuImages(2, out var onesies, 10);
        Assert.Equal("art/Baby/MenuItems/diaper/10.svg", onesies[9]!.Path); // the tenth of menu 2 is on the second sheet
    }

    [Theory]
    [InlineData("1_05;3_02;", new[] { "M01_05", "M03_02" })]
    [InlineData("", new string[0])]
    [InlineData(";;; ;", new string[0])]
    [InlineData("junk;M0;9_99;4_09", new[] { "M04_09" })]
    [InlineData(" 2_10 ;1_01", new[] { "M02_10", "M01_01" })]
    public void Saved_unlocks_of_any_content_open_the_items_they_name_and_ignore_the_rest(string saved, string[] open)
    {
        var (_, engine) = GameStart.Engine();
        engine.Prefs.SetString(GameData.UnlockedItemsKey, saved);
        GameData.Init();
        foreach (var item in MenuItems.mitd.Values) item.Locked = true; // as the top menu locks its video items
        GameData.GetUnlocekedItems();
        // Both sides are sorted, as the saved order carries no meaning: " 2_10 ;1_01" opens the
        // same two items either way round. A saved 4_09 stands for the key M04_09.
        Assert.Equal(open.Order(), MenuItems.mitd.Where(p => !p.Value.Locked).Select(p => p.Key).Order());
        // The saved text is kept as it was, unknown entries and spaces included.
        Assert.Equal(saved, GameData.UnlockedItems);
    }

    [Fact]
    public void An_item_saved_twice_is_stored_once()
    {
        var (_, engine) = GameStart.Engine();
        engine.Prefs.SetString(GameData.UnlockedItemsKey, "1_05;");
        GameData.Init();
        // 1_0 is the beginning of the stored 1_05, yet it must be added as an entry of its own.
        // Whole entries have to be compared, not pieces of text; the second 1_0 then adds nothing.
        GameData.SaveUnlocekedItemsToPP("1_0");
        GameData.SaveUnlocekedItemsToPP("1_05");
        GameData.SaveUnlocekedItemsToPP("1_0");
        Assert.Equal("1_05;1_0;", engine.Prefs.GetString(GameData.UnlockedItemsKey));
    }
}
