/*
 * Checks the rule that compares a side of the hand as it was with the same side shown again. A
 * table of made-up views goes straight to TrayMarks.SideChanges, where each case expects either no
 * fault or exactly one with a given text. The last test plays a real level with a MarksWatch
 * looking on at each frame, once as it should go and once with a cleaned nail made dirty by hand.
 */
using Hand;
using Tendwell.Engine;
using Tendwell.Game.Tests.ScreenChecks;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>
/// The mark check's rule for a limb's side shown again: what was not treated is still there as it was, nothing treated
/// comes back otherwise, and the marks of the tray now on screen come with it.
/// </summary>
public class SideShownAgainTests
{
    /// <summary>
    /// The tray is a phase index from 0, and each picture reads "object=picture". With no pictures
    /// the spot shows nothing.
    /// </summary>
    private static TrayMarks.SpotView Spot(bool treated, int tray, params string[] pictures) => new(treated, tray, pictures.ToHashSet());

    /// <summary>
    /// The skin is the same in each view built here, so only the spots can differ; the case where
    /// the skin goes builds its view itself.
    /// </summary>
    private static TrayMarks.SideView Side(params (string Name, TrayMarks.SpotView View)[] spots) =>
        new(new HashSet<string> { "BackHand=hand_back" }, spots.ToDictionary(s => s.Name, s => s.View));

    /// <summary>
    /// Phase is the index now on screen, and a null fault means the change is allowed. At phase 1 a
    /// mark of tray 1 may appear, but one of tray 0 should have shown before and is a fault. The
    /// message counts trays from 1, so index 0 reads "tray 1".
    /// </summary>
    private static readonly Dictionary<string, (TrayMarks.SideView Before, TrayMarks.SideView Now, int Phase, string? Fault)> Table = new()
    {
        // Phase 2 (index 1) shows the back again after phase 1 on it.
        ["a mark of the tray now comes with it"] = (Side(("nails/N1", Spot(true, 0))), Side(("nails/N1", Spot(true, 0)), ("bite/B", Spot(false, 1, "bite=bite_1"))), 1, null),
        ["a treated nail comes back dirty"] = (Side(("nails/N1", Spot(true, 0))), Side(("nails/N1", Spot(true, 0, "N1=nail_dirty"))), 1, "nails/N1, treated, as N1=nail_dirty"),
        ["a sewn wound shows open again"] = (Side(("cuts/W", Spot(true, 0, "W=wound_sewn"))), Side(("cuts/W", Spot(true, 0, "W/Open=wound_open"))), 1, "cuts/W, treated, as W/Open=wound_open (was W=wound_sewn)"),
        ["an untreated mark goes without its tool"] = (Side(("bite/B", Spot(false, 1, "bite=bite_1"))), Side(("bite/B", Spot(false, 1))), 1, "bite/B, not treated, as nothing (was bite=bite_1)"),
        ["an untreated mark changes without its tool"] = (Side(("bite/B", Spot(false, 2, "bite=bite_1"))), Side(("bite/B", Spot(false, 2, "bite=bite_2"))), 1, "bite/B, not treated, as bite=bite_2"),
        ["a later tray's mark goes with its tray (back a phase)"] = (Side(("bite/B", Spot(false, 2, "bite=bite_1"))), Side(("bite/B", Spot(false, 2))), 1, null),
        ["a mark treated as the phase settles"] = (Side(("bite/B", Spot(false, 1, "bite=bite_1"))), Side(("bite/B", Spot(true, 1, "bite=bite_healed"))), 1, null),
        ["an earlier tray's mark shows up late"] = (Side(("bite/B", Spot(false, 0))), Side(("bite/B", Spot(false, 0, "bite=bite_1"))), 1, "bite=bite_1 of tray 1, which it did not show before"),
        ["the skin goes"] = (Side(), new TrayMarks.SideView(new HashSet<string>(), new Dictionary<string, TrayMarks.SpotView>()), 1, "without BackHand=hand_back"),
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks its row up in the table.
    /// </summary>
    public static TheoryData<string> Cases => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASideShownAgainKeepsItsMarksAndGainsOnlyTheTrayOnScreens(string what)
    {
        var (before, now, phase, fault) = Table[what];
        var faults = TrayMarks.SideChanges("BackHand", before, now, phase).ToList();
        if (fault == null) Assert.True(faults.Count == 0, $"{what}: {string.Join("; ", faults)}");
        else Assert.True(faults.Count == 1 && faults[0].Contains(fault, StringComparison.Ordinal), $"{what}: {string.Join("; ", faults)}");
    }

    /// <summary>The nail kit on the back, then the sprain on the back: played, the sprain comes with its tray; a cleaned nail dirty again is named.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWatchNamesATreatedNailComingBackAndLetsTheNextTraysMarkCome(bool dirtyAgain)
    {
        // Both phases lie on the back, so going on shows the same side again.
        var w = new LevelWorld().WithLevelFile(LevelWorld.LevelFile("1,1", "1,1", "10,7", 2)).Start(0);
        var watch = new TrayMarks.MarksWatch(w.Engine, 1f / 60f);
        // The watch needs a component in the scene to be called on each frame.
        w.Engine.Scenes.Active!.AddRoot("MarksWatch").AddComponent<TrayMarks.MarksWatch.OnEachFrame>(c => c.Watch = watch);
        var kit = w.Hold(HandLevelTools.NailKitTool);
        w.Use(kit.SceneObject);
        w.Play.RunUntil(() => w.Level.nextPhaseButton!.ActiveInHierarchy, 3f, "the next-phase button");
        w.Play.Tap("Canvas/" + w.Level.nextPhaseButton!.Name);
        if (dirtyAgain)
        {
            // Undoes the cleaning by setting the alpha back to 1, after the tap and before the
            // wait, so the side comes back with a treated nail showing.
            var nail = kit.targetItems[0].GetComponent<SpriteRenderer>()!;
            nail.Color = nail.Color with { A = 1f };
        }
        w.Play.Advance(1.5f);
        Assert.Equal(1, w.Level.currentPhase);
        Assert.True(w.Level.backHand!.ActiveInHierarchy);
        // The played run must give no fault at all; the spoiled one may give several, as long as
        // one names the nail.
        if (!dirtyAgain) Assert.Empty(watch.Faults);
        else Assert.Contains(watch.Faults, f => f.Contains($"{kit.targetItems[0].Name}, treated, as", StringComparison.Ordinal));
    }
}
