/*
 * Maps each sound name of the baby board to a pair of delegates that read and write the matching
 * source on a SoundManager passed in by the caller. All keeps the entries in order, and ByName is
 * built from it for lookup by exact, case-sensitive name. A getter reads the board at the moment
 * it is called, so it returns null while that source is unset. The static fields depend on their
 * textual order: All reads Voices and ByName reads All, so moving either above its source would
 * make type initialization fail.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Baby;

/// <summary>The baby board's sources in declaration order (the gameplay music is the one music source), by field name.</summary>
public static class BabySoundList
{
    /// <summary>The baby's voices, each a source of <see cref="SoundManager.Baby"/>.</summary>
    public static readonly string[] Voices = { "BabyGiggle", "BabyCoo" };

    /// <summary>
    /// Names must be unique, or ToDictionary throws when ByName is built. The two voices share the
    /// Baby array and their setters append instead of writing to an index, so they have to be
    /// assigned once each and in this order: from an empty array, BabyGiggle lands at 0 and BabyCoo
    /// at 1, where their getters look. Assigned in reverse they would swap, and a repeated
    /// assignment would add a third element that neither getter reads. A voice not yet added reads
    /// as null.
    /// </summary>
    public static readonly IReadOnlyList<BoardSound<SoundManager>> All = new BoardSound<SoundManager>[]
    {
        new(nameof(SoundManager.ButtonClick), b => b.ButtonClick, (b, s) => b.ButtonClick = s),
        new(nameof(SoundManager.ButtonClick2), b => b.ButtonClick2, (b, s) => b.ButtonClick2 = s),
        new(nameof(SoundManager.PopUpShow), b => b.PopUpShow, (b, s) => b.PopUpShow = s),
        new(nameof(SoundManager.PopUpHide), b => b.PopUpHide, (b, s) => b.PopUpHide = s),
        new(nameof(SoundManager.ActionCompleted), b => b.ActionCompleted, (b, s) => b.ActionCompleted = s),
        new(nameof(SoundManager.MinigameCompleted), b => b.MinigameCompleted, (b, s) => b.MinigameCompleted = s),
        new(nameof(SoundManager.Coins), b => b.Coins, (b, s) => b.Coins = s),
        new(nameof(SoundManager.MoquitoSmack), b => b.MoquitoSmack, (b, s) => b.MoquitoSmack = s),
        new(nameof(SoundManager.CreamTube), b => b.CreamTube, (b, s) => b.CreamTube = s),
        new(nameof(SoundManager.DropInWater), b => b.DropInWater, (b, s) => b.DropInWater = s),
        new(nameof(SoundManager.Bubble), b => b.Bubble, (b, s) => b.Bubble = s),
        new(nameof(SoundManager.Shower), b => b.Shower, (b, s) => b.Shower = s),
        new(nameof(SoundManager.BathtubPlug), b => b.BathtubPlug, (b, s) => b.BathtubPlug = s),
        new(nameof(SoundManager.Towel), b => b.Towel, (b, s) => b.Towel = s),
        new(nameof(SoundManager.NoseClean), b => b.NoseClean, (b, s) => b.NoseClean = s),
        new(nameof(SoundManager.Teeth), b => b.Teeth, (b, s) => b.Teeth = s),
        new(nameof(SoundManager.Blender), b => b.Blender, (b, s) => b.Blender = s),
        new(nameof(SoundManager.BabyChew), b => b.BabyChew, (b, s) => b.BabyChew = s),
        new(nameof(SoundManager.Liquid), b => b.Liquid, (b, s) => b.Liquid = s),
        new(nameof(SoundManager.Cereal), b => b.Cereal, (b, s) => b.Cereal = s),
        new(nameof(SoundManager.BabyCry), b => b.BabyCry, (b, s) => b.BabyCry = s),
        new(nameof(SoundManager.Blanket), b => b.Blanket, (b, s) => b.Blanket = s),
        new(nameof(SoundManager.LightSwitch), b => b.LightSwitch, (b, s) => b.LightSwitch = s),
        new(nameof(SoundManager.CradleSwing), b => b.CradleSwing, (b, s) => b.CradleSwing = s),
        new(nameof(SoundManager.Chimes), b => b.Chimes, (b, s) => b.Chimes = s),
        new(nameof(SoundManager.ShowItem), b => b.ShowItem, (b, s) => b.ShowItem = s),
        new(nameof(SoundManager.RattleToy), b => b.RattleToy, (b, s) => b.RattleToy = s),
        new(nameof(SoundManager.MixingFood), b => b.MixingFood, (b, s) => b.MixingFood = s),
        new(Voices[0], b => b.Baby.ElementAtOrDefault(0), (b, s) => b.Baby = [.. b.Baby, s]),
        new(Voices[1], b => b.Baby.ElementAtOrDefault(1), (b, s) => b.Baby = [.. b.Baby, s]),
        new(nameof(SoundManager.gameplayMusic), b => b.gameplayMusic, (b, s) => b.gameplayMusic = s, IsMusic: true),
    };

    /// <summary>Every source by its name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundManager, AudioSource?>> ByName =
        All.ToDictionary(s => s.Name, s => s.Get, StringComparer.Ordinal);
}
