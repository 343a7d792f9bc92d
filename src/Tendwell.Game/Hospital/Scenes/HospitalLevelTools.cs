/*
 * Holds the tables the hospital level's tools are built from: one row per tool for the tray, one
 * for its working picture and sound, and the named places on the patient. A tray row names its
 * places by key and Look carries the map of those keys, so a key used in a row must exist in
 * Pixels. The tool's name joins the tray row to its Work entry, and IndexOf turns it into a tray
 * position, or -1 when no row has it. Field initializers run from top to bottom, so Pixels,
 * SpotPlaces and Look must stay in that order.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital level's tools in the level file's index order, where their spots sit on the patient, and what each
/// looks like and sounds like while it works. "Item4" (tweezers) takes a splinter out before "Item5" (disinfectant)
/// may work that spot; "Item10", "Item11" and "Item12" open the plaster, thermometer and hammer trays.
/// </summary>
public static partial class HospitalLevelTools
{
    /// <summary>
    /// File names are appended directly, so both prefixes must keep their closing slash. They are
    /// constants because SewnWoundArt, itself a constant, is put together from Wounds.
    /// </summary>
    private const string Tools = "art/Hospital/Tools/", Wounds = "art/Hospital/Wounds/";

    /// <summary>The patient picture's scale on the stage and its size in picture pixels (spot places are given in those pixels).</summary>
    public const float PatientScale = 0.72f;
    /// <summary>
    /// Half of each size gives the pixel that becomes the origin, (300, 500). Changing a size
    /// without measuring Pixels again shifts every spot on the patient.
    /// </summary>
    private const float PictureWidth = 600, PictureHeight = 1000;

    /// <summary>Places on the patient picture (x, y from its top left): forehead, cheeks, mouth, heart, chest, belly, arms, hands, knees.</summary>
    private static readonly Dictionary<string, Vector2> Pixels = new()
    {
        ["F"] = new(300, 165), ["CL"] = new(205, 300), ["CR"] = new(395, 300), ["M"] = new(300, 365),
        ["H"] = new(355, 500), ["C"] = new(250, 560), ["B"] = new(320, 690),
        ["AL"] = new(92, 560), ["AR"] = new(508, 560), ["HL"] = new(100, 735), ["HR"] = new(500, 735),
        ["KL"] = new(262, 850), ["KR"] = new(368, 850), ["ML"] = new(150, 470), ["MR"] = new(450, 470),
    };

    /// <summary>Spot places in the patient holder's units.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> SpotPlaces = Pixels.ToDictionary(p => p.Key, p => ToStage(p.Value));

    /// <summary>
    /// Moves the origin from the picture's top left to its middle, turns y upwards, and counts 100
    /// pixels as one unit before scaling. For "AL" at (92, 560), x is (92 - 300) / 100 × 0.72 =
    /// -1.4976 and y is (500 - 560) / 100 × 0.72 = -0.432. A pixel above the middle gets a positive
    /// y: "F" at (300, 165) lands on (0, 2.412).
    /// </summary>
    public static Vector2 ToStage(Vector2 px) => new((px.X - PictureWidth / 2) / 100f * PatientScale, (PictureHeight / 2 - px.Y) / 100f * PatientScale);

    /// <summary>
    /// Reads SpotPlaces while the class is being initialized, so it would receive null if it were
    /// moved above that field. The closest two places that any one tool lists are KL and KR, 106
    /// pixels or about 0.763 units apart; check that distance before raising SpotRadius.
    /// </summary>
    public static readonly ToolFactory.Look Look = new(SpotPlaces, 0.55f, HospitalLevelArt.DoneMark, Wounds + "hint_marker.svg", SpotRadius: 0.38f);

    /// <summary>A tool's picture while it works and its sound; every tool has both.</summary>
    public sealed record Working(string Art, string Sound);

    /// <summary>
    /// Looked up by tool name, so the order of entries has no meaning here, unlike in All. A new
    /// tool needs an entry under exactly the name its tray row uses. The index form of the
    /// initializer lets a repeated key silently replace the earlier entry instead of throwing. The
    /// potion builder also sets "SyrupSound" on its tool directly, so a new sound for that tool has
    /// to be changed in both places.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Working> Work = new Dictionary<string, Working>
    {
        ["Item1"] = new(Tools + "sponge_wet.svg", "SpongeSound"),
        ["Item2"] = new(Tools + "cotton_wet.svg", "FillingSound"),
        ["Item3"] = new(Tools + "cream_squeeze.svg", "CremeSound"),
        ["Item4"] = new(Tools + "tweezers_closed.svg", "GlassSound"),
        ["Item5"] = new(Tools + "spray_on.svg", "SpraySound"),
        ["Item6"] = new(Tools + "laser_on.svg", "LaserSound"),
        ["Item7"] = new(Tools + "syringe_pressed.svg", "LiquidSuck"),
        ["Item8"] = new(Tools + "powder_on.svg", "PowderSound"),
        ["Item9"] = new(Tools + "ice_pack_cold.svg", "IceMelting"),
        ["Item10"] = new(Tools + "plaster_box_open.svg", "BandageSound"),
        ["Item11"] = new(Tools + "thermometer_hot.svg", "ThermometerSound"),
        ["Item12"] = new(Tools + "hammer_hit.svg", "IceHammerSound"),
        ["Item13"] = new(Tools + "stethoscope_on.svg", "StetoscopeSound"),
        ["Item14"] = new(Tools + "pressure_pump.svg", "PressurePumpSound"),
        ["Item15"] = new(Tools + "mask_on.svg", "DryerSound"),
        ["Item16"] = new(Tools + "syrup_spoon.svg", "SyrupSound"),
        ["Item17"] = new(Tools + "torch_on.svg", "TorchSound"),
        ["Item18"] = new(Tools + "camera_flash.svg", "CameraSound"),
        [LevelManager.DressingToolName] = new(Tools + "clothes_hanger_on.svg", "DressingSound"),
        ["Item19"] = new(Tools + "blanket_spread.svg", "BlanketSound"),
        ["Item20"] = new(Tools + "snow_shovel_full.svg", "SnowShowelSound"),
        ["Item21"] = new(Tools + "scissors_closed.svg", "ScissorsSound"),
        ["Item22"] = new(Tools + "drip_on.svg", "LiquidSuck"),
        ["Item23"] = new(Tools + "shock_on.svg", "ElectroshockSound"),
        ["Item24"] = new(Tools + "dryer_on.svg", "DryerSound"),
        [XRayTool] = new(Tools + "xray_on.svg", "RendgenSound"),
        [PotionTool] = new(Tools + "potion_flask_pour.svg", "SyrupSound"),
        [SutureTool] = new(Tools + "needle_work.svg", "WoundStichedSound"),
        [BacteriaTool] = new(Tools + "tongue_depressor_work.svg", "TongueDepressorSound"),
    };

    /// <summary>
    /// Position is the tool's identity in level files, so a row inserted or moved here renumbers
    /// the ones after it. "Item1" to "Item18" sit at 0 to 17, the dressing tool takes 18, and from
    /// there name and index agree: "Item19" is at 19 and "Item24" at 24. The panel tools follow at
    /// 25 to 28. PanelTools is a property, so it is evaluated during this initializer and does not
    /// depend on the order in which the partial class's fields are set. The torch and dressing rows
    /// list no places of their own.
    /// </summary>
    public static readonly TrayTool[] All =
    [
        new("Item1", Tools + "sponge.svg", ToolUse.Hold, Wounds + "dirt.svg", ["CL", "CR", "F", "HL", "HR"], 2, 4),
        new("Item2", Tools + "cotton.svg", ToolUse.Rub, Wounds + "scrape.svg", ["AL", "AR", "KL", "KR"], 1, 3),
        new("Item3", Tools + "cream.svg", ToolUse.Rub, Wounds + "burn.svg", ["AL", "AR", "B"], 1, 3),
        new(Prerequisite, Tools + "tweezers.svg", ToolUse.Hold, Wounds + "splinter.svg", ["HL", "HR", "KL", "KR"], 1, 3) { Builder = HospitalToolBuilder.Prerequisite },
        new(Dependent, Tools + "spray.svg", ToolUse.Hold, Wounds + "prick.svg", ["HL", "HR", "KL", "KR"], 1, 3, Fade: false, Scale: true, ProgressTime: 0.8f)
            { Builder = HospitalToolBuilder.Dependent },
        new("Item6", Tools + "laser.svg", ToolUse.Hold, Wounds + "germ.svg", ["B", "C", "ML"], 1, 3),
        new("Item7", Tools + "syringe.svg", ToolUse.TimedDrop, Wounds + "spot_injection.svg", ["AL", "AR"], 1, 1) { Builder = HospitalToolBuilder.ClockTool },
        new("Item8", Tools + "powder.svg", ToolUse.Hold, Wounds + "bruise.svg", ["KL", "KR", "MR"], 1, 3, Fade: false, Scale: true),
        new("Item9", Tools + "ice_pack.svg", ToolUse.TimedDrop, Wounds + "ice.svg", ["F", "B"], 1, 2),
        new(PlasterTool, Tools + "plaster_box.svg", ToolUse.Hold, Wounds + "cut.svg", ["AL", "AR", "KL", "KR", "F"], 1, 3) { Builder = HospitalToolBuilder.Plasters },
        new(ThermometerTool, Tools + "thermometer.svg", ToolUse.Hold, Wounds + "fever.svg", ["F"], 1, 1) { Builder = HospitalToolBuilder.Thermometers },
        new(HammerTool, Tools + "hammer.svg", ToolUse.Hold, Wounds + "tap_hint.svg", ["KL", "KR"], 1, 1) { Builder = HospitalToolBuilder.Hammers },
        new("Item13", Tools + "stethoscope.svg", ToolUse.Hold, Wounds + "spot_heart.svg", ["H"], 1, 1) { Builder = HospitalToolBuilder.Stethoscope },
        new(PumpTool, Tools + "pressure.svg", ToolUse.Hold, Wounds + "hint_marker.svg", ["AL", "AR"], 2, 2) { Builder = HospitalToolBuilder.Pump },
        new("Item15", Tools + "mask.svg", ToolUse.Hold, Wounds + "spot_breath.svg", ["M"], 1, 1),
        new("Item16", Tools + "syrup.svg", ToolUse.TimedDrop, Wounds + "sore_throat.svg", ["M"], 1, 1),
        new(LightTool, Tools + "torch.svg", ToolUse.Hold, Wounds + "sore_throat.svg", [], 1, 1) { Builder = HospitalToolBuilder.LightGated },
        new(CameraTool, Tools + "camera.svg", ToolUse.Hold, Wounds + "dirt.svg", ["C", "B"], 1, 1) { Builder = HospitalToolBuilder.TravellingCamera },
        new(LevelManager.DressingToolName, Tools + "clothes_hanger.svg", ToolUse.Hold, Wounds + "hint_marker.svg", [], 1, 1) { Builder = HospitalToolBuilder.Dressing },
        new("Item19", Tools + "blanket.svg", ToolUse.Hold, Wounds + "snow.svg", ["C", "B"], 1, 1, ProgressTime: 0.8f),
        new("Item20", Tools + "snow_shovel.svg", ToolUse.Rub, Wounds + "snow.svg", ["F", "KL", "KR"], 1, 3),
        new("Item21", Tools + "scissors.svg", ToolUse.Hold, Wounds + "bandage_knee.svg", ["KL", "KR"], 1, 2),
        new("Item22", Tools + "drip.svg", ToolUse.TimedDrop, Wounds + "spot_injection.svg", ["HL", "HR"], 1, 1) { Builder = HospitalToolBuilder.ClockTool },
        new("Item23", Tools + "shock.svg", ToolUse.TimedDrop, Wounds + "spot_heart.svg", ["H"], 1, 1),
        new("Item24", Tools + "dryer.svg", ToolUse.Rub, Wounds + "water_drops.svg", ["F", "C", "B"], 1, 3),
        .. PanelTools,
    ];

    /// <summary>
    /// The tray rows use these constants, but Work spells the same names out as literals, so a
    /// renamed tool must be changed in both. The Prerequisite and Dependent rows list the same four
    /// places, since the second tool works on spots the first has cleared; change those lists
    /// together.
    /// </summary>
    public const string Prerequisite = "Item4", Dependent = "Item5", PlasterTool = "Item10", ThermometerTool = "Item11", HammerTool = "Item12";
    /// <summary>
    /// These also appear as literal keys in Work. They are names, not positions: IndexOf(PumpTool)
    /// gives 13, not 14.
    /// </summary>
    public const string PumpTool = "Item14", LightTool = "Item17", CameraTool = "Item18";

    /// <summary>The index of a tool by its object name, for level files and tests.</summary>
    public static int IndexOf(string name) => Array.FindIndex(All, t => t.Name == name);
}
