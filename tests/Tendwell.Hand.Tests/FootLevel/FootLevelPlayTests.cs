/*
 * Plays the whole foot level once for each patient index and compares the level before and after.
 * The first checks tie what the level shows to the FootPatients entry: sole picture, character and
 * wound colour. PlayLevel then does the treatment, and the last checks read the level's own
 * counters, the marks still visible and the engine log.
 */
using Foot;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>Every foot patient treated with every tool, phase by phase, to a healthy foot.</summary>
public class FootLevelPlayTests
{
    public static TheoryData<int> Patients() => new(Enumerable.Range(0, FootPatients.Count));

    [Theory]
    [MemberData(nameof(Patients))]
    public void Each_patient_is_treated_to_a_healthy_foot_with_no_mark_left_and_no_interstitial(int patient)
    {
        var w = new FootLevelWorld().Start(patient);
        var level = w.Level;
        Assert.Equal(FootPatients.Of(patient).Sole, ((SpriteRenderer)level.frontHandImageHolder!).Sprite!.Path);
        // Indexes start at 0 and character names at 1, so patient 0 must show "Character1" once
        // the "(Clone)" suffix is removed.
        Assert.Equal($"Character{patient + 1}", level.characterHolder!.Children[0].Name.Replace("(Clone)", ""));
        // The open wound that shows takes the patient's skin.
        var wound = (SpriteRenderer)level.sewingWoundImageHolder!;
        Assert.True(wound.Enabled && wound.SceneObject.ActiveInHierarchy);
        Assert.Equal(FootPatients.Of(patient).Skin, wound.Color);
        Assert.NotEmpty(w.VisibleMarks());
        // A mark without an owner could not be cleared by any tool, so it is reported here by its
        // path, before play begins.
        foreach (var mark in w.VisibleMarks()) Assert.True(w.OwnerOf(mark) != null, $"{mark.SceneObject.Path} belongs to no tool");

        FootLevelWorld.PlayLevel(w.Play, level);

        Assert.True(level.LevelDone);
        Assert.Equal(level.phaseQuests, level.phaseQuestsCompleted);
        Assert.Empty(w.VisibleMarks().Select(m => m.SceneObject.Path));
        Assert.False(w.Engine.Log.Entries.Any(e => e.Message.StartsWith("ShowInterstitial", StringComparison.Ordinal)), "the foot asks for no interstitial");
    }
}
