/*
 * Checks the XML level files from two sides: the shipped files are parsed directly with
 * LevelFileReader, while broken or swapped files are put into a DentistLevelWorld and met by
 * starting a level. A level has three trays, called phases. Its itemsPerPhase counts cut
 * itemsList, a list of indices into DentistLevelTools.All, into consecutive trays. The reader
 * takes the level id as text, the required phase count and the number of tools, and gives back a
 * Level or an Error.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

public class DentistLevelFileTests
{
    [Theory]
    [InlineData("Dentist_Levelsv2")]
    [InlineData("Dentist_Levelsv3")]
    public void EveryShippedLevelIsPlayable(string resource)
    {
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText($"Resources/{resource}.xml");
        // Ids in the file count from 1, while DentistLevelWorld.Start takes an index from 0, so
        // Start(0) plays the level with id "1".
        for (var id = 1; id <= GlobalVariables.PatientCount; id++)
        {
            var result = LevelFileReader.Read(text, resource, id.ToString(), 3, DentistLevelTools.All.Length);
            Assert.True(result.Level != null, result.Error);
            var counts = result.Level!.PhaseCounts();
            // The counts must use up the whole list: 2,2,4 needs exactly eight tools, and a ninth
            // would belong to no tray.
            Assert.Equal(result.Level.ItemsIndices.Count, counts.Sum());
            // The last tray offers three tools more than it asks for, so it asks for at least one.
            Assert.True(counts[^1] > 3, $"level {id}: the last phase asks for no tool");
            var tools = result.Level.ItemsIndices.Select(i => DentistLevelTools.All[i].Name).ToList();
            Assert.Equal(tools.Count, tools.Distinct().Count());
            // The colour and sticker tools count nothing: only the last tray, which asks for fewer than it offers, has room for them.
            var firstTrays = tools.Take(counts[0] + counts[1]).ToList();
            Assert.DoesNotContain("ItemColor", firstTrays);
            Assert.DoesNotContain("ItemSticker", firstTrays);
            // The laser works only on spots the drops have numbed, so the drops come first.
            if (tools.Contains("Item13")) Assert.True(tools.IndexOf("Item12") is >= 0 and var d && d < tools.IndexOf("Item13"), $"level {id}: the laser before its drops");
        }
    }

    [Fact]
    public void TheShippedLevelsTogetherUseEveryToolInEachFile()
    {
        var assets = new DirectoryAssetSource(DirectoryAssetSource.Locate());
        foreach (var resource in new[] { "Dentist_Levelsv2", "Dentist_Levelsv3" })
        {
            var text = assets.ReadText($"Resources/{resource}.xml");
            // The union runs over the seven patients of one file, so a tool missing from one file
            // fails even if the other file has it.
            var used = Enumerable.Range(1, GlobalVariables.PatientCount)
                .SelectMany(id => LevelFileReader.Read(text, resource, id.ToString(), 3, DentistLevelTools.All.Length).Level!.ItemsIndices).ToHashSet();
            // Comparing the names of the unused tools with an empty list makes a failure print
            // which tools are missing.
            Assert.Equal(Enumerable.Range(0, DentistLevelTools.All.Length).Where(i => !used.Contains(i)).Select(i => DentistLevelTools.All[i].Name), Array.Empty<string>());
        }
    }

    /// <summary>
    /// Apart from the missing file and the cut-off XML, each case spoils one thing in a readable
    /// level. The "01" case shows that ids are matched as text, since as a number it would equal 1.
    /// The document type case holds a good level and is refused for its DOCTYPE alone.
    /// </summary>
    [Theory]
    [InlineData("missing file", null)]
    [InlineData("tool index outside the list", "<xml><level id=\"1\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,42</itemsList></level></xml>")]
    [InlineData("phase count not three", "<xml><level id=\"1\"><numberOfPhases>4</numberOfPhases><itemsPerPhase>2,2,2,2</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>")]
    [InlineData("fewer counts than phases", "<xml><level id=\"1\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>4,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>")]
    [InlineData("too few tools for the counts", "<xml><level id=\"1\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2</itemsList></level></xml>")]
    [InlineData("a count that is not a number", "<xml><level id=\"1\"><numberOfPhases>three</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>")]
    [InlineData("no level for the patient", "<xml><level id=\"01\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>")]
    [InlineData("a document type", "<!DOCTYPE xml [<!ENTITY e \"x\">]><xml><level id=\"1\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>")]
    [InlineData("not XML", "<xml><level")]
    public void ABadLevelFileLogsOneLineAndReturnsToPatientSelection(string why, string? text)
    {
        var w = new DentistLevelWorld().WithLevelFile("Dentist_Levelsv3", text);
        // Clearing the log here leaves only the lines written by starting the level to be counted.
        w.Engine.Log.Clear();
        w.Start(0);
        w.Play.Advance(0.2f);
        var lines = w.Engine.Log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
        // One bad file must give one line of warning level or higher, so a second message about
        // the same failure also fails the test.
        Assert.True(lines.Count == 1, $"{why}: {string.Join(" | ", lines.Select(l => l.Message))}");
        Assert.Contains("Dentist_Levelsv3", lines[0].Message);
        Assert.Equal(DentistLevelWorld.CharacterSelect, w.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void TheFirstLevelWithTheIdIsUsedAndExtraCountsAreIgnored()
    {
        // The first level lists four counts for three phases. The 5 is dropped and 1+1+4 matches
        // its six tools, whereas counting it would need eleven. The padded " 8 " must read as 8,
        // and the second level with id 2 would show up as 2,2,4.
        const string text = "<xml>" +
            "<level id=\"2\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>1,1,4,5</itemsPerPhase><itemsList> 8 ,7,0,1,2,4</itemsList></level>" +
            "<level id=\"2\"><numberOfPhases>3</numberOfPhases><itemsPerPhase>2,2,4</itemsPerPhase><itemsList>0,1,2,4,5,6,7,8</itemsList></level></xml>";
        // With nine tools the highest valid index is 8, which this list uses.
        var level = LevelFileReader.Read(text, "test", "2", 3, 9).Level!;
        Assert.Equal([1, 1, 4], level.PhaseCounts());
        Assert.Equal([8, 7, 0, 1, 2, 4], level.ItemsIndices);
    }

    /// <summary>
    /// "V2" leads to the v3 file, so the setting is compared with regard to case, and any value
    /// here other than "v2" falls back to v3.
    /// </summary>
    [Theory]
    [InlineData("v2", "Dentist_Levelsv2")]
    [InlineData("V2", "Dentist_Levelsv3")]
    [InlineData("default", "Dentist_Levelsv3")]
    public void TheFlowSettingChoosesTheLevelFile(string flow, string used)
    {
        var w = new DentistLevelWorld();
        var other = used == "Dentist_Levelsv2" ? "Dentist_Levelsv3" : "Dentist_Levelsv2";
        // The file that should not be chosen is emptied. Reading it would find no level and send
        // the player back to patient selection, so staying in the level scene proves which file
        // was read.
        w.WithLevelFile(other, "<xml/>");
        System.IO.File.WriteAllText(System.IO.Path.Combine(w.Host.DataFolder, TolvaneSDK.DesktopAnalyticsClient.RemoteConfigFileName),
            $"{{ \"ns_game_flow\": \"{flow}\" }}");
        var client = TolvaneSDK.StatManager.Client;
        var fetched = false;
        client.Fetch(TimeSpan.Zero, _ => fetched = true);
        // The file is read off the main loop: wait in real time, not in game frames.
        Assert.True(SpinWait.SpinUntil(() => { client.DeliverPending(); return fetched; }, TimeSpan.FromSeconds(5)), "the remote settings did not arrive");
        client.Activate();
        // Checking the stored value first separates a failed fetch from a wrong choice of file
        // below.
        Assert.Equal(flow, TolvaneSDK.StatManager.GetValueStr(TolvaneSDK.StatManagerConstants.RCKEY_NS_GAME_FLOW));
        w.Start(0);
        Assert.Equal(DentistLevelScene.Name, w.Engine.Scenes.ActiveName);
        Assert.Equal(3, w.Level.numberOfPhases);
    }
}
