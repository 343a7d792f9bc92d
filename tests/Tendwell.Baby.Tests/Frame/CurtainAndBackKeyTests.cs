/*
 * Drives scene changes, the objects kept across them, and the back key through the whole running
 * game. Changes made by LevelTransition go behind the curtain and through the transition scene,
 * while Scenes.Load goes straight to a scene, and the tests mix both to see what the curtain
 * leaves behind. Pop-ups opened through MenuManager add entries to the static stack in
 * EscapeButtonManager, and each accepted back press takes one off. Most waits are chosen to fall
 * just before or just after a time limit, so changing one can change what is proved.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The curtain between scenes, the kept objects of which one lives, and the back key's stack.</summary>
public class CurtainAndBackKeyTests
{
    [Fact]
    public void Leaving_through_the_tool_draw_leaves_no_closed_curtain_there_and_the_selection_after_it_takes_touches()
    {
        var world = new BabyWorld(BabyScenes.Select);
        world.Reach(BabyScenes.Select);
        LevelTransition.Instance!.HideSceneAndLoadNext("ToolDraw"); // a finished mini-game's next button
        world.Play.Advance(0.6f);
        Assert.True(world.Curtain!.ActiveInHierarchy);
        world.Play.RunUntilScene("ToolDraw", 3f);
        world.Play.Advance(0.5f);
        Assert.False(world.Curtain!.ActiveInHierarchy);

        world.Engine.Scenes.Load(BabyScenes.Select); // where the draw goes on to, without the curtain
        world.Play.RunUntilScene(BabyScenes.Select, 1f);
        world.Play.Advance(1.5f);
        // The tap is the real check: a curtain still lying over the selection would take it, and
        // the home screen would not be reached.
        world.Play.Tap("Canvas/MainMenu/HomeButton");
        world.CloseAd();
        world.Reach(BabyScenes.Home);
    }

    [Fact]
    public void A_change_through_the_curtain_covers_the_old_scene_at_least_1_2_s_and_a_second_request_is_ignored()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var loads = new List<string>();
        // Subscribed only after the home screen is up, so the list holds just the scenes of this
        // one change.
        world.Engine.Scenes.SceneLoaded += s => loads.Add(s.Name);
        world.Play.Tap("Canvas/MainMenu/ButtonPlay");
        LevelTransition.Instance!.HideSceneAndLoadNext(BabyScenes.Hub); // a second tap while the first runs
        // Just short of the 1.2 s minimum, so the old scene must still be active.
        world.Play.Advance(1.15f);
        Assert.Equal(BabyScenes.Home, world.Active);
        world.Play.RunUntilScene(BabyScenes.Select, 0.5f);
        // The hub is missing from the list, which shows that the second request was dropped and
        // not queued.
        Assert.Equal([BabyScenes.Transition, BabyScenes.Select], loads);
        // The new scene appears with the curtain still closed; it opens only afterwards, so the
        // child does not see the swap.
        Assert.Equal(LevelTransition.DefaultClosed, world.Curtain!.GetComponent<Animator>()!.GetCurrentState(0).Name);
        world.Play.RunUntil(() => !world.Curtain.ActiveInHierarchy, 2f, "the curtain opens over the selection");
    }

    [Fact]
    public void The_kept_objects_keep_their_first_instance_across_the_games_scenes_and_a_hub_visit_renews_only_the_curtain()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var back = EscapeButtonManager.Instance;
        var state = Baby.GlobalVariables.Instance;
        var curtain = LevelTransition.Instance;
        world.Play.Tap("Canvas/MainMenu/ButtonPlay");
        world.Reach(BabyScenes.Select);
        world.Play.Tap("Canvas/MainMenu/HomeButton");
        world.CloseAd();
        world.Reach(BabyScenes.Home);
        // Inactive objects are counted too, so a second copy that was merely switched off would
        // also fail here.
        Assert.Single(world.Engine.FindComponents<EscapeButtonManager>(includeInactive: true));
        Assert.Single(world.Engine.FindComponents<Baby.GlobalVariables>(includeInactive: true));
        Assert.Single(world.Engine.FindComponents<LevelTransition>(includeInactive: true));
        Assert.Same(back, EscapeButtonManager.Instance);
        Assert.Same(state, Baby.GlobalVariables.Instance);
        Assert.Same(curtain, LevelTransition.Instance);

        world.Play.Tap("Canvas/MainMenu/HomeButton");
        world.Play.RunUntilScene(BabyScenes.Hub, 3f);
        world.Play.Advance(0.2f);
        // The search includes inactive objects, so null means the curtain is gone and not just
        // hidden.
        Assert.Null(world.Engine.FindIncludingInactive(BabyScenes.TransitionObject)); // the shell takes the curtain away
        world.Engine.Scenes.Load(BabyScenes.Home);
        world.Reach(BabyScenes.Home);
        Assert.Single(world.Engine.FindComponents<LevelTransition>(includeInactive: true));
        Assert.Same(back, EscapeButtonManager.Instance);
    }

    [Fact]
    public void Each_press_of_the_back_key_takes_one_step_the_upper_pop_up_first_then_the_lower_then_out_to_the_hub()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        var menu = world.Engine.Find("Canvas")!.GetComponent<MenuManager>()!;
        // Opened first, so it lies lower on the stack; the rate pop-up opened next must be the
        // first to close.
        menu.ShowPopUpMessage("Hello", "A message");
        world.Play.Advance(0.5f);
        menu.ShowPopUpMenu(world.Engine.FindIncludingInactive("Canvas/PopUps/" + Rate.PopUpName));
        world.Play.Advance(0.5f);
        Assert.Equal(2, EscapeButtonManager.EscapeButonFunctionStack.Count);

        world.Host.PressBack();
        world.Play.Advance(0.5f);
        world.Host.PressBack(); // within the 2 s pause: nothing
        world.Play.Advance(0.5f);
        Assert.Null(world.Engine.Find("Canvas/PopUps/" + Rate.PopUpName));
        Assert.NotNull(world.Engine.Find("Canvas/" + MenuManager.MessagePath));
        // One entry left proves that the second press was ignored. Had it counted, the message
        // would be closed and the stack empty.
        Assert.Single(EscapeButtonManager.EscapeButonFunctionStack);

        // 0.5 + 0.5 + 1.2 = 2.2 s since the press that counted, so the 2 s pause is over.
        world.Play.Advance(1.2f);
        world.Host.PressBack();
        world.Play.Advance(0.6f);
        Assert.Null(world.Engine.Find("Canvas/" + MenuManager.MessagePath));
        Assert.Empty(EscapeButtonManager.EscapeButonFunctionStack);
        Assert.Equal(BabyScenes.Home, world.Active);

        // With the 0.6 s above this makes 2.1 s, again just past the pause.
        world.Play.Advance(1.5f);
        world.Host.PressBack(); // nothing open: the home screen's step back leaves for the hub, never quitting
        world.Play.RunUntilScene(BabyScenes.Hub, 3f);
        Assert.False(world.Host.QuitRequested);
    }
}
