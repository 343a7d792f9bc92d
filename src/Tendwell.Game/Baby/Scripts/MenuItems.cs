using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// The catalogue of the items the top menu offers (diapers, onesies, socks, bibs, and the lock flags of the
/// scene-laid menus 5 to 7), filled once per run in catalogue order; every instance shares the one table.
/// </summary>
public sealed class MenuItems
{
    /// <summary>Where the sheets live: each sheet is a folder of pictures named by their sprite names.</summary>
    public const string SheetFolder = "art/Baby/MenuItems/";

    public static readonly OrderedDictionary<string, MenuItemData> mitd = new(StringComparer.Ordinal);

    public MenuItems()
    {
        if (mitd.Count > 0) return;
        var diaper = new Vector2(220, 140);
        var onesie = new Vector2(372, 500);
        var socks = new Vector2(375, 140);
        var bib = new Vector2(200, 200);
        for (var n = 1; n <= 12; n++) Add(1, n, "", "diaper", "diaper_" + N(n), diaper);
        for (var n = 1; n <= 9; n++) Add(2, n, "", "Onesie", N(n), onesie);
        Add(2, 10, "", "diaper", "10", onesie);
        for (var n = 1; n <= 10; n++) Add(3, n, "diaper-2/icon_socks_" + N(n), n <= 3 ? "diaper" : "diaper-2", "socks_" + N(n), socks);
        for (var n = 1; n <= 9; n++) Add(4, n, "", n <= 3 ? "diaper-2" : "diaper", "bib_" + N(n), bib);
        foreach (var (menu, count) in new[] { (5, 8), (6, 16), (7, 5) })
            for (var n = 1; n <= count; n++) mitd.Add(Id(menu, n), new MenuItemData());
    }

    /// <summary>"M" + menu in two digits + "_" + item in two digits.</summary>
    public static string Id(int menu, int item) => "M" + menu.ToString("00", CultureInfo.InvariantCulture) + "_" + item.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Every item of menu <paramref name="menu"/>, in catalogue order (the same records).</summary>
    public OrderedDictionary<string, MenuItemData> ReturmMenu(int menu)
    {
        var prefix = "M" + menu.ToString("00", CultureInfo.InvariantCulture) + "_";
        var result = new OrderedDictionary<string, MenuItemData>(StringComparer.Ordinal);
        foreach (var (id, item) in mitd)
            if (id.StartsWith(prefix, StringComparison.Ordinal)) result.Add(id, item);
        return result;
    }

    /// <summary>
    /// The pictures of items 1 to <paramref name="images_length"/> of a menu: the sheets in the order first used,
    /// each loaded whole, every picture stored where its name matches (a later match wins; no match stays null).
    /// An item missing from the catalogue leaves its place empty.
    /// </summary>
    public void ReturnMenuImages(int menu, out Sprite?[] images, int images_length)
    {
        images = new Sprite?[Math.Max(0, images_length)];
        var sheets = new List<string>();
        var names = new string?[images.Length];
        for (var n = 1; n <= images.Length; n++)
        {
            if (!mitd.TryGetValue(Id(menu, n), out var item)) continue;
            if (item.Atlas.Length > 0 && !sheets.Contains(item.Atlas)) sheets.Add(item.Atlas);
            names[n - 1] = item.Name;
        }
        foreach (var sheet in sheets)
            foreach (var sprite in LoadSheet(sheet))
                for (var i = 0; i < images.Length; i++)
                    if (sprite.Name == names[i]) images[i] = sprite;
    }

    /// <summary>Every picture of a sheet, in name order; a missing sheet gives none.</summary>
    public static IReadOnlyList<Sprite> LoadSheet(string sheet)
    {
        var engine = GameRuntime.Engine;
        var folder = SheetFolder + sheet;
        return engine.Resources.Assets.List(folder)
            .Where(p => p.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(p => engine.Resources.LoadSprite(p))
            .ToList();
    }

    /// <summary>One picture of a sheet by "sheet/sprite" (a button's own picture).</summary>
    public static Sprite LoadSprite(string sheetAndName) => GameRuntime.Engine.Resources.LoadSprite(SheetFolder + sheetAndName);

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Add(int menu, int item, string button, string atlas, string name, Vector2 size) =>
        mitd.Add(Id(menu, item), new MenuItemData(button, atlas, name, false, size));
}
