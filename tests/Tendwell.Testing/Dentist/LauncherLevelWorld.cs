using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>A level whose trays hold the launcher group's tools, by their level-file indices.</summary>
internal static class LauncherLevelWorld
{
    /// <summary>Potion launcher and X-ray tool; the light-gated tool and the mirror; then four treatment tools.</summary>
    public static readonly string[] MainTrays = ["PotionLauncher", "XRayItem", "ThroatSpray", "Item06", "Item01", "Item02", "Item03", "Item04"];

    /// <summary>The bib with the two tools it waits for in the first tray.</summary>
    public static readonly string[] DressingTrays = ["Item01", "Item02", "DressingBib", "Item06", "Item03", "Item04", "Item07", "Item08"];

    public static DentistLevelWorld Start(string counts, string[] tools, int patient = 0)
    {
        var items = string.Join(",", tools.Select(DentistLevelTools.IndexOf));
        Assert.DoesNotContain("-1", items.Split(','));
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile(counts, items)).Start(patient);
        w.OpenMouth();
        return w;
    }

    public static SceneObject Tool(this DentistLevelWorld w, string name) => w.Level.allItems[DentistLevelTools.IndexOf(name)];
}
