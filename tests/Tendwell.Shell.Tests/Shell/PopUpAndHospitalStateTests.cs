/*
 * Checks the state that pop-up panels and the hospital and baby games set up for themselves when
 * their scenes load. The tests register small scenes holding just the component under test, or use
 * the kept objects through Started, and then read the result from statics and preferences. Because
 * those statics outlive a world, preferences and starting values have to be written before the
 * load or Init that reads them.
 */
using Tendwell.Engine;
using Hospital;

namespace Tendwell.Game.Tests.Shell;

public class PopUpAndHospitalStateTests
{
    [Fact]
    public void The_panel_flag_IsOpen_reads_back_what_was_set_and_the_panel_fills_its_parent()
    {
        var world = new ShellWorld();
        Menu? menu = null;
        world.Engine.Scenes.Register("Panel", (scene, _) =>
        {
            var canvas = scene.AddRoot("Canvas", ui: true);
            var panel = canvas.AddChild("Settings");
            panel.RectTransform!.AnchorMin = new(0, 0);
            panel.RectTransform.AnchorMax = new(1, 1);
            // A non-zero offset is put in before Menu is added, so the zero offset checked later
            // shows that Menu itself made the panel fill its parent.
            panel.RectTransform.OffsetMin = new(30, 40);
            panel.AddComponent<Animator>().Controller = AnimatorController.Create("panel").Bool("IsOpen")
                .Layer("Base", l => l.State("Idle", null).DefaultState("Idle")).Build();
            menu = panel.AddComponent<Menu>();
            canvas.AddChild("Other");
        });
        world.Load("Panel");

        Assert.False(menu!.IsOpen);
        menu.IsOpen = true;
        Assert.True(menu.IsOpen);
        menu.IsOpen = false;
        Assert.False(menu.IsOpen);
        Assert.Equal(default, menu.RectTransform.OffsetMin);

        menu.DisableObject("Other");
        Assert.False(world.Engine.FindIncludingInactive("Other")!.ActiveSelf);
        // An unknown name must be harmless. ShellWorld makes logged errors throw, so even an error
        // message would fail the test here.
        menu.DisableObject("Nothing");
        menu.ResetObject();
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The newest character is the entry just before the first "nein": in the second row "nein"
    /// starts at index 3, which gives 2. Entry 0 is forced to "ja", entries are trimmed, blanks
    /// become "nein", and a short list is filled up to nine.
    /// </summary>
    [Theory]
    [InlineData(null, 0, new[] { "ja", "nein" })]
    [InlineData("ja,sugi,bugi,nein,nein,nein,nein,nein,nein", 2, new[] { "ja", "sugi", "bugi", "nein" })]
    [InlineData("nein,nein", 0, new[] { "ja", "nein", "nein" })]                                     // the first patient is always open
    [InlineData("ja,sugi,bugi,botko,smotko,tatko,ratko,bulatko,bekrim", 8, new[] { "ja", "sugi" })] // no "nein": the last is the newest
    [InlineData("ja, sugi ,,", 1, new[] { "ja", "sugi", "nein", "nein" })]                          // damaged and short
    public void Creation_loads_and_defaults_the_hospital_lists(string? karakteri, int lastUnlocked, string[] start)
    {
        var world = new ShellWorld();
        if (karakteri != null) world.Engine.Prefs.SetString("Karakteri", karakteri);
        // Statics keep their values between worlds, so 7 and 4 are planted to show that creation
        // overwrites them; no row expects either number.
        GlobalVariables.lastUnlockedCharacterIndex = 7;
        GlobalVariables.selectedCharacterIndex = 4;
        world.Engine.Scenes.Register("Hospital_MainScene", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        world.Load("Hospital_MainScene");

        Assert.Equal(lastUnlocked, GlobalVariables.lastUnlockedCharacterIndex);
        Assert.Equal(start, GlobalVariables.characterLocks.Take(start.Length));
        Assert.Equal(9, GlobalVariables.characterLocks.Count);
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        Assert.Equal(12, GlobalVariables.unlockables.Count);
        Assert.Equal(0, GlobalVariables.lastUnlockedGameIndex);
        // Repairs are made in memory only: a stored list stays as it was written, even a damaged
        // one, and the default is stored just when there was none.
        Assert.Equal(karakteri ?? GlobalVariables.CharacterLocksDefault, world.Engine.Prefs.GetString("Karakteri"));
        Assert.Equal(GlobalVariables.GameLocksDefault, world.Engine.Prefs.GetString("GameLocks"));
        Assert.Equal(world.Host.ApplicationId, GlobalVariables.applicationID);
    }

    [Fact]
    public void Loading_the_hospital_state_scene_again_keeps_the_first_instance()
    {
        var world = new ShellWorld();
        world.Engine.Scenes.Register("Hospital_MainScene", (scene, _) => scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>());
        world.Load("Hospital_MainScene");
        var first = GlobalVariables.globalVariables;
        // Creation sets this index to 0, so a 3 that survives the second load shows the duplicate
        // did not run the set-up over the first instance's state.
        GlobalVariables.selectedCharacterIndex = 3;
        world.Load("Hospital_MainScene");

        Assert.Same(first, GlobalVariables.globalVariables);
        Assert.Single(world.Engine.FindComponents<GlobalVariables>(includeInactive: true));
        Assert.Equal(3, GlobalVariables.selectedCharacterIndex);
    }

    [Fact]
    public void The_baby_board_and_state_are_there_for_the_daily_reward_and_the_splashes()
    {
        var world = new ShellWorld().Started();
        Assert.Null(Baby.SoundManager.Instance); // off in the hub: the daily reward then plays nothing
        world.Load("Baby_HomeScene");
        var baby = Baby.SoundManager.Instance!;
        // Drops what the scene load played, because the check below compares the whole list in
        // order, coin before click.
        world.Host.ClipsPlayed.Clear();
        baby.Play_Sound(baby.Coins);
        baby.Play_ButtonClick();
        Assert.Equal(new[] { ShellSounds.Coin, ShellSounds.Click }, world.Host.ClipsPlayed);

        world.Music.ToggleSound();
        // Gives the music time to fade out after the toggle, so the empty list below speaks for
        // the baby board's two calls alone.
        world.Step(30);
        world.Host.ClipsPlayed.Clear();
        baby.Play_Sound(baby.Coins);
        baby.Play_ButtonClick();
        Assert.Empty(world.Host.ClipsPlayed);

        // Both values are damaged on purpose and must be stored before Init reads them. The
        // two-entry lock list has to come out with 8 entries.
        world.Engine.Prefs.SetString("lockedbabay", "1,0");
        world.Engine.Prefs.SetString("Data1", "hat;;shoe");
        Baby.GameData.Init();
        Assert.Equal(8, Baby.GameData.lockstr.Length);
        // Blank entries are dropped before comparing, so the gap in "hat;;shoe" and extra
        // separators do not matter, while the items and their order do.
        Assert.Equal(new[] { "hat", "shoe" }, Baby.GameData.UnlockedItems.Split(';', StringSplitOptions.RemoveEmptyEntries));
        Assert.InRange(Baby.GameData.mgFeedingBabyVariant, 1, 2);
    }
}
