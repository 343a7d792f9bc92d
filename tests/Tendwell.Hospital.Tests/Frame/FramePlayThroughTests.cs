/*
 * Plays the hospital from the hub by taps, with one shared helper that starts the engine, opens
 * tile one and stops at the title. From there one test walks to the first patient's level, one
 * checks the sound board that came up with the title, and one goes round through the tool draw to
 * the second patient. Choosing the first patient brings up an ad that must be closed before the
 * level can load. The waits between taps let screens, carousel and animations settle.
 */
using Hospital;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>
/// The hospital frame from its hub tile, the way a child plays it, on the real first scene, services and ad network:
/// the title, the patients, the first patient's level, and after next patient the tool draw back to the patients
/// where the second patient unlocks.
/// </summary>
public class FramePlayThroughTests
{
    /// <summary>
    /// Returns with the title scene active. With frameLevel true the level is replaced by the bare
    /// menu; with false a registered treatment scene is kept and the bare menu only fills in when
    /// there is none.
    /// </summary>
    private static (GameEngine Engine, PlayDriver Play) AtTheHubWithTileOneOpen(string name, bool frameLevel)
    {
        var (engine, play) = GameTile.StartAtHub(name, 11, e =>
        {
            // Marks tools 0 to TOOL_TO_UNLOCK_GAME - 1 of game 1 as unlocked, so that the tap on
            // Game_1 below leads into the hospital.
            for (var tool = 0; tool < ToolboxData.TOOL_TO_UNLOCK_GAME; tool++) e.Prefs.SetInt(ToolboxData.UnlockKey(1, tool), 1);
            // Until the treatment scene is there, and for the leg that needs no treatment, the level is the frame alone.
            if (frameLevel || !e.Scenes.IsRegistered(HospitalScenes.Level)) e.Scenes.Register(HospitalScenes.Level, FrameWorld.LevelMenu);
        });
        play.Tap("Game_1");
        play.RunUntilScene(HospitalScenes.Main, 5f);
        return (engine, play);
    }

    /// <summary>
    /// Uses the treatment scene where one is registered, so this also shows that the real level can
    /// be entered from the patients.
    /// </summary>
    [Fact]
    public void From_hub_tile_one_through_the_title_and_the_patients_to_the_first_patients_level()
    {
        var (engine, play) = AtTheHubWithTileOneOpen("hosframe-road", frameLevel: false);
        Assert.True(engine.FindIncludingInactive(HospitalSoundBoard.ObjectName)!.ActiveSelf);
        play.Advance(1.5f);
        Assert.True(SoundManager.IsSoundPlaying("Music"));

        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(HospitalScenes.Select, 2.5f);
        play.Advance(1f);
        Assert.True(engine.Find(FrameWorld.Card(1) + "/LockImage") != null); // the second patient waits locked
        play.Tap(FrameWorld.Card(0) + "/Character");
        // Gives the ad time to come up, since CloseAd needs one to close.
        play.Advance(0.1f);
        GameTile.CloseAd(play);
        play.RunUntilScene(HospitalScenes.Level, 4f);
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        // Read from the analytics file on disk, so the event must have gone through the real
        // client and been written, not just logged.
        Assert.Contains("ns_game_start_level", File.ReadAllText(Path.Combine(play.Host.DataFolder, TolvaneSDK.DesktopAnalyticsClient.AnalyticsFileName)),
            StringComparison.Ordinal);
    }

    /// <summary>
    /// Stopping the pump is a fade: right after StopSound it still counts as playing, and one
    /// second later it must be silent.
    /// </summary>
    [Fact]
    public void The_pump_fades_out_the_camera_answers_and_the_torch_and_the_tongue_depressor_each_have_a_sound()
    {
        var (engine, play) = AtTheHubWithTileOneOpen("hosframe-sounds", frameLevel: true);
        play.Advance(0.5f);
        SoundManager.PlaySound("CameraSound");
        Assert.True(SoundManager.IsSoundPlaying("CameraSound"));
        SoundManager.PlaySound("PressurePumpSound");
        SoundManager.StopSound("PressurePumpSound");
        Assert.True(SoundManager.IsSoundPlaying("PressurePumpSound")); // fading out, not cut off
        play.Advance(1f);
        Assert.False(SoundManager.IsSoundPlaying("PressurePumpSound"));

        var board = engine.FindIncludingInactive(HospitalSoundBoard.ObjectName)!;
        // The sound names are taken from the tool table, so a name there without a matching child
        // and clip on the board gives null and fails below.
        string[] sounds = [HospitalLevelTools.Work[HospitalLevelTools.LightTool].Sound, HospitalLevelTools.Work[HospitalLevelTools.BacteriaTool].Sound,
            HospitalLevelTools.Work["Item1"].Sound];
        var clips = sounds.Select(s => board.Find(s)?.GetComponent<AudioSource>()?.Clip).ToList();
        Assert.All(clips, Assert.NotNull);
        // Equal counts before and after Distinct mean that no two of the three tools share a clip.
        Assert.Equal(clips.Count, clips.Distinct().Count());
    }

    /// <summary>
    /// Follows one unlock across scenes: the word is saved and the flag set on leaving the level,
    /// and the patients' screen then plays the animation and takes the lock away.
    /// </summary>
    [Fact]
    public void Next_patient_goes_through_the_tool_draw_back_to_the_patients_where_the_second_unlocks()
    {
        var (engine, play) = AtTheHubWithTileOneOpen("hosframe-next", frameLevel: true);
        play.Tap("Canvas/MainMenu/PlayButton");
        play.RunUntilScene(HospitalScenes.Select, 2.5f);
        play.Advance(1f);
        play.Tap(FrameWorld.Card(0) + "/Character");
        play.Advance(0.1f);
        GameTile.CloseAd(play);
        play.RunUntilScene(HospitalScenes.Level, 4f);
        play.Advance(1.2f);

        GameTile.NextPatientThroughTheDraw(play);
        play.RunUntilScene(HospitalScenes.Select, 5f);
        Assert.Equal("ja,sugi,nein,nein,nein,nein,nein,nein,nein", engine.Prefs.GetString(PatientLocks.Key, ""));
        // Still true on arrival, because the card has not started its unlock yet.
        Assert.True(GlobalVariables.playCharacterUnlockAnimation);
        var carousel = engine.Find(FrameWorld.Carousel)!.GetComponent<global::Hospital.SnapScrollController>()!;
        Assert.Equal(1, carousel.currentCharacter); // the carousel opens at the patient just unlocked
        Assert.NotNull(engine.Find(FrameWorld.Card(1) + "/LockImage"));
        play.RunUntil(() => engine.Find(FrameWorld.Card(1))!.GetComponent<Animator>()!.GetCurrentState().Name == "CharacterUnlocked", 2f,
            "patient 2 plays its unlock");
        // The lock outlives the start of the animation, so its removal is waited for separately
        // before the card is tapped.
        play.RunUntil(() => engine.Find(FrameWorld.Card(1) + "/LockImage") == null, 1.5f, "patient 2's lock is gone");
        play.Advance(0.5f);
        play.Tap(FrameWorld.Card(1) + "/Character");
        play.RunUntilScene(HospitalScenes.Level, 4f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
    }
}
