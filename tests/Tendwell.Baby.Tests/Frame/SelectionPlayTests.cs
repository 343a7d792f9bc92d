/*
 * Plays the selection screen by tapping its slots and compares what is drawn with the rotation in
 * GameData. That state is static: activeMinigames holds the games in the three slots,
 * minigamesQueye the ones waiting, and babiesMG the look of each slot's baby. A tap on an open
 * slot leads through an ad into the game's scene, and going home leads back to the selection,
 * where a finished game has been replaced and an unfinished one stays. A locked slot offers a
 * video first. Game numbers count from 0, but scene names count from 1.
 */
using Baby;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The selection screen played as a child: its three babies by the rotation, a tap into a mini-game, the rotation after it, a video unlock.</summary>
public class SelectionPlayTests
{
    private static string SlotPath(int slot) => "Canvas/MainMenu/Babies/Baby" + slot;

    /// <summary>
    /// Compares each slot's icon, baby, clothes and lock with GameData. It reads the state afresh,
    /// so it can be called again after the rotation has moved.
    /// </summary>
    private static void AssertSlotsShowTheRotation(BabyWorld world)
    {
        var select = world.Select;
        for (var i = 0; i < 3; i++)
        {
            var n = GameData.activeMinigames![i];
            Assert.Equal(BabyArt.MinigameIcon(n), select.MinigameIcons[i]!.Sprite!.Path);
            var look = GameData.babiesMG[i];
            // Looks 1 to 3 have folders of their own; any other value is drawn as Baby4.
            Assert.Equal($"{BabyFigure.Art}Baby{(look is >= 1 and <= 3 ? look : 4)}/head.svg", Atlas(select.babies[i]!).Head!.Sprite!.Path);
            Assert.Equal(SetBabyAtlas.Marks[n][0], Atlas(select.babies[i]!).BabyClothes!.SceneObject.ActiveSelf);
            Assert.Equal(GameData.IsBabyLocked(n), select.locks[i]!.ActiveSelf);
        }
    }

    private static SetBabyAtlas Atlas(BabyController baby) => baby.GetComponent<SetBabyAtlas>()!;

    /// <summary>Every part's picture: what tells one baby look from another.</summary>
    private static string[] Look(BabyController baby) => [.. Atlas(baby).Parts().Select(p => p.Image?.Sprite?.Path ?? "-")];

    /// <summary>
    /// Gives clothes, bib and diaper in a fixed order, so two babies can be compared element by
    /// element.
    /// </summary>
    private static bool[] Outfit(BabyController baby)
    {
        var a = Atlas(baby);
        return [a.BabyClothes!.SceneObject.ActiveSelf, a.Bib!.SceneObject.ActiveSelf, a.BabyDiaper!.SceneObject.ActiveSelf];
    }

    [Fact]
    public void Each_slots_baby_is_the_baby_its_mini_game_then_shows()
    {
        // The real mini-games are needed here because the test looks at the baby inside each of
        // them.
        var world = new BabyWorld(realMinigames: true);
        world.Reach(BabyScenes.Home);
        world.Play.Tap("Canvas/MainMenu/ButtonPlay");
        world.Reach(BabyScenes.Select);
        Assert.Equal(3, GameData.babiesMG.Take(3).Distinct().Count()); // three different babies to choose from
        for (var slot = 0; slot < 3; slot++)
        {
            // Look and outfit are read before the tap, since the selection's objects are left
            // behind when the scene changes.
            var chosen = Look(world.Select.babies[slot]!);
            var outfit = Outfit(world.Select.babies[slot]!);
            var n = GameData.activeMinigames![slot];
            world.Play.Tap(SlotPath(slot));
            world.CloseAd();
            // Only the start of the name is compared because the feeding game adds a letter: n = 4
            // loads a scene ending in 5A or 5B.
            world.Play.RunUntil(() => world.Active.StartsWith(BabyScenes.MinigamePrefix + (n + 1)), 5f, "the slot's mini-game loads");
            world.Reach(world.Active);
            var game = world.Engine.FindComponent<MiniGameFrame>()!;
            if (n != 5) Assert.Equal(chosen, Look(game.babyC!)); // the toys game has no baby in it
            // Dressed as chosen, where the outfit is not itself the task (the dirty clothes, the dirty diaper).
            if (n is not (0 or 3 or 5)) Assert.Equal(outfit, Outfit(game.babyC!));
            // Left unfinished, so the rotation does not move and the next pass finds the remaining
            // slots unchanged.
            game.ButtonHomeClicked();
            world.CloseAd();
            world.Reach(BabyScenes.Select);
        }
    }

    [Fact]
    public void Home_play_shows_three_babies_by_the_rotation_and_a_finished_slot_brings_the_queues_next_with_its_new_mark()
    {
        var world = new BabyWorld();
        world.Reach(BabyScenes.Home);
        world.Play.Tap("Canvas/MainMenu/ButtonPlay");
        world.Reach(BabyScenes.Select);
        AssertSlotsShowTheRotation(world);
        // A copy, so the later change of the slots cannot alter the values compared against.
        var slots = GameData.activeMinigames!.ToArray();
        // Peek leaves the queue as it is; taking the game out here would change the rotation under
        // test.
        var next = GameData.minigamesQueye.Peek();

        world.Play.Tap(SlotPath(1));
        Assert.True(world.Curtain!.ActiveInHierarchy); // the curtain closes over the selection
        // Built after the tap on purpose: the tap switches the feeding variant, so 1 now means A,
        // while the same value read before a tap would mean B is next.
        var scene = BabyScenes.MinigamePrefix + (slots[1] + 1) + (slots[1] == 4 ? (GameData.mgFeedingBabyVariant == 1 ? "A" : "B") : "");
        world.CloseAd();
        world.Reach(scene);
        Assert.NotNull(world.Engine.Find(BabyWorld.StandInMark));
        Assert.Equal(1, GameData.selectedMinigameIndex);

        GameData.bCompletedMinigame = true; // as the mini-game does at its end
        world.Engine.FindWithTag("MainCamera")!.SendMessage("ButtonHomeClicked");
        world.Reach(BabyScenes.Select);
        // Only the finished middle slot changes, and it takes the game that was at the head of the
        // queue.
        Assert.Equal([slots[0], next, slots[2]], GameData.activeMinigames!);
        AssertSlotsShowTheRotation(world);
        Assert.True(world.Engine.Find(SlotPath(1) + "/Group/Content/NewMark")!.Transform.LocalScale.X > 0.9f);
        // A slot that kept its game shows no mark: it is scaled to 0, not removed.
        Assert.Equal(0f, world.Engine.Find(SlotPath(0) + "/Group/Content/NewMark")!.Transform.LocalScale.X);
    }

    [Fact]
    public void A_locked_slot_opens_by_a_watched_video_and_then_plays_its_mini_game()
    {
        // One figure for each game, in order of game number; the 1 in second place locks game 1.
        var world = new BabyWorld(BabyScenes.Select, p => p.SetString(GameData.LocksKey, "0,1,0,0,0,0,0,0"), ads: true);
        world.Reach(BabyScenes.Select);
        Assert.Equal(1, GameData.activeMinigames![1]); // one locked game always sits in the middle slot
        Assert.NotNull(world.Engine.Find(SlotPath(1) + "/Group/Content/Lock"));

        world.Play.Tap(SlotPath(1));
        world.Play.Advance(0.5f);
        Assert.Equal(BabyScenes.Select, world.Active);
        Assert.NotNull(world.Engine.Find("Canvas/PopUps/" + BabySelectScene.VideoPopUpName));
        Assert.True(Tendwell.Game.Frame.InterstitialHold.Any(world.Engine)); // no full-screen ad over the open offer
        // Asks for an ad while the offer holds them back; no card may appear, neither now nor half
        // a second later.
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "test");
        world.Play.Advance(0.5f);
        Assert.Null(world.Engine.Find("LocalAds/Card"));

        world.Play.Tap("Canvas/PopUps/" + BabySelectScene.VideoPopUpName + "/AnimationHolder/Body/ButtonWatch");
        world.WatchVideo();
        Assert.Null(world.Engine.Find(SlotPath(1) + "/Group/Content/Lock"));
        // The unlock is already saved while the pop-up is still open, so it does not depend on how
        // the offer is closed.
        Assert.Equal("0,0,0,0,0,0,0,0", world.Engine.Prefs.GetString(GameData.LocksKey));
        world.Play.Tap("Canvas/PopUps/" + BabySelectScene.VideoPopUpName + "/AnimationHolder/Body/ButtonClose");
        world.Play.Advance(0.6f);

        world.Play.Tap(SlotPath(1));
        world.CloseAd();
        // Game 1 is scene 2, as scene names count from 1.
        world.Reach("Baby_Minigame 2");
        // Exactly one spend event for the whole path: neither the blocked ad nor the later tap on
        // the open slot may log another.
        Assert.Single(world.Stats.Logged, e => e == StatManagerConstants.EVENT_SPEND_REWARD_ITEM);
    }

    [Fact]
    public void Without_a_video_the_offer_gives_way_to_a_message_and_nothing_opens()
    {
        // A list shorter than the number of games is enough to lock game 1. No ads are switched
        // on, so there is no video to watch.
        var world = new BabyWorld(BabyScenes.Select, p => p.SetString(GameData.LocksKey, "0,1"));
        world.Reach(BabyScenes.Select);
        world.Play.Tap(SlotPath(1));
        world.Play.Advance(0.6f);
        world.Play.Tap("Canvas/PopUps/" + BabySelectScene.VideoPopUpName + "/AnimationHolder/Body/ButtonWatch");
        world.Play.Advance(0.6f);
        Assert.Equal("PLEASE TRY AGAIN LATER", world.Engine.Find("Canvas/" + MenuManager.ContentPath)!.GetComponent<Text>()!.Content);
        Assert.True(GameData.IsBabyLocked(1));
        // No baby is left waiting for an unlock after the failed offer.
        Assert.Equal(-1, world.Select.willUnlockBaby);
    }

    [Fact]
    public void The_feeding_slot_chosen_twice_alternates_its_two_scenes()
    {
        var world = new BabyWorld(BabyScenes.Select);
        world.Reach(BabyScenes.Select);
        var slot = Array.IndexOf(GameData.activeMinigames!, 4);
        // The rotation may not offer the feeding game at the start, so it is put into slot 0. This
        // works because a tap goes by activeMinigames and not by the picture shown.
        if (slot < 0) { GameData.activeMinigames![0] = 4; slot = 0; }
        // Read before the tap, which switches the variant: a current 1 (A) makes B the first
        // scene.
        var first = GameData.mgFeedingBabyVariant == 1 ? "Baby_Minigame 5B" : "Baby_Minigame 5A";
        var second = first == "Baby_Minigame 5A" ? "Baby_Minigame 5B" : "Baby_Minigame 5A";
        world.Play.Tap(SlotPath(slot));
        world.CloseAd();
        world.Reach(first);
        // Going home without finishing keeps the feeding game in the same slot for the second tap.
        world.Engine.FindWithTag("MainCamera")!.SendMessage("ButtonHomeClicked");
        world.Reach(BabyScenes.Select);
        world.Play.Tap(SlotPath(slot));
        world.CloseAd();
        world.Reach(second);
    }
}
