/*
 * Drops the bib on the patient twice, first while the polisher is unused and again after it has
 * done its work. The early drop must leave alreadyDressed false and start the polisher blinking;
 * the later one dresses the patient. The readiness check walks lastTwoItems, which the test
 * replaces with its own pair.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The bib: it waits for its two tools, blinking the unfinished ones, then dresses the patient.</summary>
public class DressingPlayTests
{
    private static bool Blinking(SceneObject tool) =>
        tool.GetComponent<HoldItemOverItem>()!.anim!.GetCurrentState().IsName("ItemBlinking");

    [Fact]
    public void TheBibBlinksTheUnfinishedToolAndDressesThePatientOnceBothAreDone()
    {
        // The counts 3,1,4 put the first three names on the first tray, so the polisher and the
        // bib are available together.
        var w = LauncherLevelWorld.Start("3,1,4", ["ItemPolisher", "DressingBib", "Item06", "Item03", "Item04", "Item05", "Item07", "Item08"]);
        var bib = w.Tool("DressingBib");
        var dressing = bib.GetComponent<DressingItem>()!;
        var polisher = w.Tool("ItemPolisher");
        var plain = polisher.Parent!.AddChild("PlainObject");
        // The second awaited tool is replaced by a bare object, so the polisher alone decides when
        // the bib is ready.
        dressing.lastTwoItems = [polisher, plain];
        w.Play.Frame();
        Assert.False(dressing.CheckIfLastTwoItemsAreFinished());

        w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.05f);
        Assert.True(polisher.GetComponent<TapingItem>()!.anim!.GetCurrentState().IsName("ItemBlinking"));
        Assert.False(dressing.alreadyDressed);
        w.Play.Advance(1f);

        Assert.True(TapPlay.TryUse(w.Play, w.Level, polisher));
        Assert.True(dressing.CheckIfLastTwoItemsAreFinished(), "an object with neither tool behaviour counts as finished");
        w.Play.Drag(DentistLevelWorld.ToolPath(bib), $"CharacterHolder/Injuries/{DressingItem.PlaceName}", 0.1f);
        w.Play.Advance(0.5f);
        Assert.True(dressing.alreadyDressed);
    }
}
