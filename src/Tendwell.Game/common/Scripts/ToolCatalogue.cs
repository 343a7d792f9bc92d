/// <summary>The ten games in hub order: display name, tool folder and the eight tools of each.</summary>
public static class ToolCatalogue
{
    /// <summary>
    /// Tools holds bare names: the same string ends both the template path and the picture path, so
    /// a renamed entry needs its asset renamed too. A tool's position in the array is its number
    /// elsewhere.
    /// </summary>
    public sealed record Game(string Name, string Folder, string[] Tools);

    /// <summary>
    /// The order is part of the saved data: ToolboxData builds preference keys from these
    /// positions, so moving an entry hands its unlocks to another tool. Games[0].Tools[2] is
    /// "03_ToothBend", saved under "tools_unlocked_0_2" and loaded from
    /// "Prefabs/Tools/01_Dentist/03_ToothBend". ToolboxData also reads ten lists by fixed index
    /// when it is created, so fewer than ten games would throw there, and its upgrade rule opens
    /// positions 1 to 4 by number.
    /// </summary>
    public static readonly Game[] Games =
    {
        new("Fimbly", "01_Dentist", new[] { "01_MouthMirror", "02_MouthSpray", "03_ToothBend", "04_ToothBrush", "05_ToothDrill", "06_ToothForcept", "07_ToothRemover", "08_WaterRemoval" }),
        new("Quorra", "02_Hospital", new[] { "01_Pressure", "02_Shock", "03_Mask", "04_Bottle", "05_Needle", "06_Paste", "07_Ice", "08_Thermometer" }),
        new("Pellix", "03_Animal", new[] { "01_AnimalCream", "02_Powder", "03_Mosquito", "04_Brush", "05_Dryer", "06_Soap", "07_Spoon", "08_FruitBowl" }),
        new("Wendro", "04_Ear", new[] { "01_EarShower", "02_EarLaser", "03_Earscope", "04_EarClamps", "05_EarLight", "06_EarXray", "07_CottonStick", "08_EarHeadphone" }),
        new("Mobbet", "05_Baby", new[] { "01_ToyCar", "02_Rattle", "03_Ring", "04_Bear", "05_BabyClothes", "06_Duck", "07_Doll", "08_MilkBottle" }),
        new("Tressel", "06_Pony", new[] { "01_HairRoll", "02_ManeCare", "03_ManeCandy", "04_ManeScisor", "05_ManeIron", "06_ManeWing", "07_ManeWing2", "08_ManeDress" }),
        new("Gandry", "07_Hand", new[] { "01_Ice", "02_Cloth", "03_Lens", "04_NailPolish", "05_Camera", "06_Needle", "07_Cutter", "08_Cotton" }),
        new("Vellicot", "08_Dressup", new[] { "01_Bag", "02_Bag", "03_Dress", "04_Dress", "05_Bag", "06_Bag", "07_Dress", "08_Dress" }),
        new("Sorvel", "09_CatDoctor", new[] { "01_Spray", "02_Light", "03_Cotton", "04_Water", "05_Forcept", "06_Inject", "07_Eyedrop", "08_Bottle" }),
        new("Brindo", "10_Foot", new[] { "01_Paste", "02_Liquid", "03_Light", "04_Laser", "05_Needle", "06_Sticker", "07_Xray", "08_Watch" }),
    };

    /// <summary>The object template path of a tool, "Prefabs/Tools/01_Dentist/01_MouthMirror".</summary>
    public static string TemplatePath(Game game, string tool) => "Prefabs/Tools/" + game.Folder + "/" + tool;

    /// <summary>The picture of a tool, drawn under assets/art/Tools.</summary>
    public static string SpritePath(Game game, string tool) => "art/Tools/" + game.Folder + "/" + tool + ".svg";
}
