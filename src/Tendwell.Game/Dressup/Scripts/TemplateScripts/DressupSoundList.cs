/*
 * Pairs each sound's name with a getter and a setter on SoundManager, so that code can walk the
 * sources without naming each field. DressupSounds.Register goes through this list to register the
 * clips.
 */
using Tendwell.Game.Boards;

namespace Dressup;

/// <summary>The dress-up board's sources in declaration order; the gameplay music is the one music source.</summary>
public static class DressupSoundList
{
    /// <summary>
    /// Names come from nameof, and DressupSounds.Make matches them as plain strings, so a renamed
    /// field needs its case renamed too.
    /// </summary>
    public static readonly IReadOnlyList<BoardSound<SoundManager>> All = new BoardSound<SoundManager>[]
    {
        new(nameof(SoundManager.buttonClick), b => b.buttonClick, (b, s) => b.buttonClick = s),
        new(nameof(SoundManager.changeCloath), b => b.changeCloath, (b, s) => b.changeCloath = s),
        new(nameof(SoundManager.photoShutter), b => b.photoShutter, (b, s) => b.photoShutter = s),
        new(nameof(SoundManager.categorySelection), b => b.categorySelection, (b, s) => b.categorySelection = s),
        new(nameof(SoundManager.specialOffer), b => b.specialOffer, (b, s) => b.specialOffer = s),
        new(nameof(SoundManager.successful), b => b.successful, (b, s) => b.successful = s),
        new(nameof(SoundManager.gameplayMusic), b => b.gameplayMusic, (b, s) => b.gameplayMusic = s, IsMusic: true),
    };
}
