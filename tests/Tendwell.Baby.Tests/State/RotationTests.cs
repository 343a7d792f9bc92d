using Baby;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The baby game's rotation: three slots and a queue of five from the saved lock words, whatever they hold.</summary>
public class RotationTests
{
    public static TheoryData<string, string, int[]> Locks => new()
    {
        // saved "lockedbabay", the words read, the mini-games locked
        { "0,0,0,0,0,0,0,0", "0,0,0,0,0,0,0,0", [] },
        { "0,1,0,0,0,0,0,0", "0,1,0,0,0,0,0,0", [1] },
        { "1,0,0,0,0,0,0,1", "1,0,0,0,0,0,0,1", [0, 7] },
        { "0,1,0,1,0,1,0,1", "0,1,0,1,0,1,0,1", [1, 3, 5, 7] },
        // Damaged words: short, long, empty, spaced, not a lock word, more locks than the order has room for.
        { "1,0", "1,0,0,0,0,0,0,0", [0] },
        { "", "0,0,0,0,0,0,0,0", [] },
        { " 1 ,x,,2,yes,1", "1,0,0,0,0,1,0,0", [0, 5] },
        { "0,0,0,0,0,0,0,0,1,1,1", "0,0,0,0,0,0,0,0", [] },
        { "1,1,1,1,1,1,1,1", "1,1,1,1,1,1,1,1", [0, 1, 2, 3, 4, 5, 6, 7] },
        { "1,1,1,1,1,0,1,1", "1,1,1,1,1,0,1,1", [0, 1, 2, 3, 4, 6, 7] },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Any_saved_lock_text_gives_eight_words_and_a_whole_rotation_with_locked_games_at_the_odd_places(string saved, string read, int[] locked)
    {
        var (_, engine) = GameStart.Engine(seed: saved.Length + 7);
        engine.Prefs.SetString(GameData.LocksKey, saved);
        GameData.Init();

        Assert.Equal(read, string.Join(",", GameData.lockstr));
        var order = GameData.activeMinigames!.Concat(GameData.minigamesQueye).ToArray();
        Assert.Equal(Enumerable.Range(0, 8), order.Order());
        Assert.Equal(Enumerable.Range(0, 4), GameData.babiesMG.Order());
        for (var n = -1; n <= 9; n++) Assert.Equal(locked.Contains(n), GameData.IsBabyLocked(n));
        // Locked games take the odd places while they last; with more than four the even places take the rest.
        var lockedPlaces = Enumerable.Range(0, 8).Where(p => locked.Contains(order[p])).ToArray();
        var odd = new[] { 1, 3, 5, 7 }.Take(locked.Length).ToHashSet();
        if (locked.Length <= 4) Assert.Equal(odd, lockedPlaces);
        else Assert.Subset(lockedPlaces.ToHashSet(), odd);
    }

    [Fact]
    public void A_finished_slot_takes_the_queues_front_and_the_spare_look_and_a_second_init_keeps_the_rotation()
    {
        var (_, engine) = GameStart.Engine(seed: 11);
        GameData.Init();
        var slots = GameData.activeMinigames!.ToArray();
        var queue = GameData.minigamesQueye.ToArray();
        var looks = GameData.babiesMG.ToArray();

        GameData.Init(); // the dentist's splash, then the baby's
        Assert.Equal(slots, GameData.activeMinigames);
        Assert.Equal(queue, GameData.minigamesQueye);
        Assert.Equal(looks, GameData.babiesMG);

        Assert.Equal(slots[2], GameData.SelectMinigame(2));
        Assert.False(GameData.TestFinishedAndChangeMinigamesQueye()); // not finished: nothing moves
        GameData.bCompletedMinigame = true;
        Assert.True(GameData.TestFinishedAndChangeMinigamesQueye());
        GameData.ChangeBaby();
        Assert.Equal([slots[0], slots[1], queue[0]], GameData.activeMinigames!);
        Assert.Equal([.. queue[1..], slots[2]], GameData.minigamesQueye);
        Assert.Equal([looks[0], looks[1], looks[3], looks[2]], GameData.babiesMG);
    }

    [Fact]
    public void An_unlock_opens_one_game_and_saves_the_eight_words()
    {
        var (_, engine) = GameStart.Engine(seed: 3);
        engine.Prefs.SetString(GameData.LocksKey, "0,1,bad");
        GameData.Init();
        GameData.UnlockBaby(1);
        GameData.UnlockBaby(42); // no such game: nothing
        Assert.False(GameData.IsBabyLocked(1));
        Assert.Equal("0,0,0,0,0,0,0,0", engine.Prefs.GetString(GameData.LocksKey));
    }
}
