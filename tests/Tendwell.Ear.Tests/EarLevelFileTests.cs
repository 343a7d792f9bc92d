/*
 * Reads the shipped level file straight from the asset directory, without starting an engine, and
 * checks it against the tool list in EarLevelTools. Both tests call EarLevelFileReader.Read for
 * each patient, with ids counting from 1, and look at the tool indices it returns. One checks each
 * level's own rules; the other pools the levels to find tools left out.
 */
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The shipped "Ear_Levels" can be played: every patient's level reads, and its tools' rules hold in it.</summary>
public class EarLevelFileTests
{
    [Fact]
    public void EveryPatientsLevelReadsAndKeepsThePrerequisiteBeforeThePlaster()
    {
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText("Resources/Ear_Levels.xml");
        var pre = EarLevelTools.IndexOf(EarLevelTools.Prerequisite);
        var dep = EarLevelTools.IndexOf(EarLevelTools.Dependent);
        Assert.True(EarLevelTools.All[pre].Min >= 2, "the plaster takes two of the tweezers' spots");
        bool usesNeedle = false, usesHearing = false;
        for (var id = 1; id <= EarPatients.Count; id++)
        {
            var result = EarLevelFileReader.Read(text, "Ear_Levels", id.ToString(), EarLevelTools.All.Length);
            Assert.True(result.Level != null, result.Error);
            var items = result.Level!.Level.ItemsIndices;
            Assert.InRange(result.Level.Level.NumberOfPhases, 1, EarLevelScene.MaxPhases);
            // The list runs in phase order, so an earlier position means the prerequisite is in
            // the same phase or an earlier one. A level without the dependent tool passes.
            if (items.Contains(dep)) Assert.True(items.Contains(pre) && items.ToList().IndexOf(pre) < items.ToList().IndexOf(dep), $"level {id}");
            usesNeedle |= items.Contains(EarLevelTools.IndexOf(EarLevelTools.PanelTool));
            usesHearing |= items.Contains(EarLevelTools.IndexOf(EarLevelTools.HearingTool));
        }
        Assert.True(usesNeedle && usesHearing, "the shipped levels play both mini-games");
    }

    [Fact]
    public void TheShippedLevelsTogetherUseEveryEarTool()
    {
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText("Resources/Ear_Levels.xml");
        var used = Enumerable.Range(1, EarPatients.Count)
            .SelectMany(id => EarLevelFileReader.Read(text, "Ear_Levels", id.ToString(), EarLevelTools.All.Length).Level!.Level.ItemsIndices).ToHashSet();
        // The unused tools' names are compared with an empty list, so a failure prints which tools
        // are missing.
        Assert.Equal(Enumerable.Range(0, EarLevelTools.All.Length).Where(i => !used.Contains(i)).Select(i => EarLevelTools.All[i].Name), Array.Empty<string>());
    }
}
