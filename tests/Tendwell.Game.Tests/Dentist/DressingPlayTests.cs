/*
 * Plays a dentist level up to the bib and checks the rule that holds it back: a drop dresses the
 * patient once both prerequisite tools count as finished, and before that it only sets the
 * unfinished ones blinking. The tests vary the prerequisites: two ordinary tools, one that is
 * absent or in a later tray, and a tap tool beside a plain object. Each starts its own level
 * through LauncherLevelWorld and drives it with drags and advanced time.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The bib: it waits for its two tools, blinking the unfinished ones, then dresses the patient.</summary>
public class DressingPlayTests
{
    /// <summary>
    /// Reads the state through the tool's HoldItemOverItem, which must exist and have its anim set;
    /// the tap tool further down has no such component, so its animator is read directly.
    /// </summary>
    private static bool Blinking(SceneObject tool) =>
        tool.GetComponent<HoldItemOverItem>()!.anim!.GetCurrentState().IsName("ItemBlinking");

    [Fact]
    public void TheBibBlinksTheUnfinishedToolAndDressesThePatientOnceBothAreDone()
    {
        var w = LauncherLevelWorld.Start("3,1,4", LauncherLevelWorld.DressingTrays);
        var bib = w.Tool("DressingBib");
        var hold = bib.GetComponent<HoldItemOverItem>()!;
        var dressing = bib.GetComponent<DressingItem>()!;
        var (first, second) = (w.Tool("Item01"), w.Tool("Item02"));
        Assert.Equal([first, second], dressing.lastTwoItems);
        var clothes = w.Level.characterAnimator!.SceneObject.Find("Clothes")!;
        void DropBib() { w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.1f); }

        w.UseTool(first.GetComponent<HoldItemOverItem>()!);
        // One of the first tray's three quests is done, so the bib still has Item02 to wait for.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.05f);
        Assert.True(Blinking(second), "the unfinished tool blinks");
        Assert.False(Blinking(first), "the finished one does not");
        // A refused drop must change nothing but the blinking: the bib's own target stays unticked
        // and the clothes stay hidden, so the same bib can be dropped again later.
        Assert.False(dressing.alreadyDressed);
        Assert.False(LevelManager.allItemsDone);
        Assert.False(hold.itemsDone[0]);
        Assert.False(clothes.ActiveSelf);
        w.Play.Advance(1f);

        w.UseTool(second.GetComponent<HoldItemOverItem>()!);
        DropBib();
        w.Play.Advance(0.5f);
        Assert.True(dressing.alreadyDressed);
        Assert.True(LevelManager.allItemsDone);
        Assert.True(clothes.ActiveInHierarchy, "the patient wears the bib");
        Assert.True(hold.CheckIfAllItemsAreFinished());
        // Item01, Item02 and the bib make 3, the whole first tray of "3,1,4", so the next-phase
        // button shows.
        Assert.Equal(3, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.Level.nextPhaseButton!.ActiveSelf);

        // Later moods leave the bib on.
        w.Level.PlayCharacter("CharacterIdle");
        w.Play.Advance(0.5f);
        Assert.True(clothes.ActiveInHierarchy);
    }

    /// <summary>
    /// Trays of 2, 2 and 4 put Item01 and the bib in the first one; lastTool is the sixth item and
    /// so lands in the third.
    /// </summary>
    [Theory]
    [InlineData("Item05")] // Item02 is not in this level
    [InlineData("Item02")] // Item02 comes in the last tray, after the bib's
    public void APrerequisiteMissingFromTheLevelOrInALaterTrayCountsAsFinished(string lastTool)
    {
        // Only Item01 is waited for.
        var w = LauncherLevelWorld.Start("2,2,4", ["Item01", "DressingBib", "Item06", "Item03", "Item04", lastTool, "Item07", "Item08"]);
        var dressing = w.Tool("DressingBib").GetComponent<DressingItem>()!;
        w.Play.Advance(0.1f);
        Assert.False(dressing.CheckIfLastTwoItemsAreFinished());
        // The test never uses Item01 itself, so this one call has to see to it as well as the bib
        // for the count to reach 2.
        Assert.True(LauncherPlay.TryUse(w.Play, w.Level, dressing.SceneObject));
        Assert.True(dressing.alreadyDressed);
        Assert.Equal(2, w.Level.phaseQuestsCompleted[0]);
    }

    /// <summary>A stand-in of the tap tool, found by its type's name as the bib finds the real one.</summary>
    public sealed class TapingItem : Component
    {
        public bool done;
        public Animator? anim;
        public bool CheckIfAllItemsAreFinished() => done;
    }

    [Fact]
    public void ATapToolCountsAsFinishedOnlyWhenAllItsTargetsAreDoneAndBlinksUntilThen()
    {
        var w = LauncherLevelWorld.Start("3,1,4", LauncherLevelWorld.DressingTrays);
        var bib = w.Tool("DressingBib");
        var dressing = bib.GetComponent<DressingItem>()!;
        var tapTool = w.Tool("Item01").Parent!.AddChild("TapTool");
        var tapAnimator = tapTool.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.Tool("TapTool"));
        var tap = tapTool.AddComponent<TapingItem>(t => t.anim = tapAnimator);
        var plain = w.Tool("Item01").Parent!.AddChild("PlainObject");
        // Replaces the level's own pair, so Item01 and Item02 no longer matter here; the plain
        // object counts as finished, which leaves the tap tool's done flag to decide the answer.
        dressing.lastTwoItems = [tapTool, plain];
        w.Play.Frame();
        Assert.False(dressing.CheckIfLastTwoItemsAreFinished());

        w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.05f);
        Assert.True(tapAnimator.GetCurrentState().IsName("ItemBlinking"));
        Assert.False(dressing.alreadyDressed);
        w.Play.Advance(1f);

        tap.done = true;
        Assert.True(dressing.CheckIfLastTwoItemsAreFinished(), "an object with neither tool behaviour counts as finished");
        w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.1f);
        w.Play.Advance(0.5f);
        Assert.True(dressing.alreadyDressed);
    }
}
