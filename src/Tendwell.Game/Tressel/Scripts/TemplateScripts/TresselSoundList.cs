/*
 * Describes the pony sound board as a table and fills a board object from it. Each entry ties a
 * field's name to a getter and a setter for that field. Fill hands the table to the shared
 * builder, and TresselSounds.Register walks the same table, so a source and its clip meet under
 * one name.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tressel;

/// <summary>The pony board's twelve sources in their order; the tool sounds loop while a tool works, the music loops.</summary>
public static class TresselSoundList
{
    public const string ObjectName = "PonySoundManager";

    /// <summary>
    /// An entry's name also selects its recipe in TresselSounds.Make, which matches plain strings:
    /// rename a field and its clip turns into the default pop unless the string there is changed
    /// too.
    /// </summary>
    public static readonly IReadOnlyList<BoardSound<SoundManager>> All = new BoardSound<SoundManager>[]
    {
        new(nameof(SoundManager.gameplayMusic), b => b.gameplayMusic, (b, s) => b.gameplayMusic = s, IsMusic: true),
        new(nameof(SoundManager.buttonClick), b => b.buttonClick, (b, s) => b.buttonClick = s),
        new(nameof(SoundManager.changeClothes), b => b.changeClothes, (b, s) => b.changeClothes = s),
        new(nameof(SoundManager.bigParticle), b => b.bigParticle, (b, s) => b.bigParticle = s),
        new(nameof(SoundManager.selectCharacter), b => b.selectCharacter, (b, s) => b.selectCharacter = s),
        new(nameof(SoundManager.itemSoap), b => b.itemSoap, (b, s) => b.itemSoap = s),
        new(nameof(SoundManager.itemShower), b => b.itemShower, (b, s) => b.itemShower = s),
        new(nameof(SoundManager.itemTowel), b => b.itemTowel, (b, s) => b.itemTowel = s),
        new(nameof(SoundManager.itemDryer), b => b.itemDryer, (b, s) => b.itemDryer = s),
        new(nameof(SoundManager.itemSpray), b => b.itemSpray, (b, s) => b.itemSpray = s),
        new(nameof(SoundManager.itemScissors), b => b.itemScissors, (b, s) => b.itemScissors = s),
        new(nameof(SoundManager.itemHairIron), b => b.itemHairIron, (b, s) => b.itemHairIron = s),
    };

    /// <summary>Fills the kept board object: the shared one-source layout, with the tool sounds looping.</summary>
    public static void Fill(SceneObject obj, GameEngine engine)
    {
        // Looping is set only after the builder has returned the board, and a tool field left null
        // is skipped.
        var board = OneSourceBoardBuilder.Fill(obj, engine, All, TresselSounds.ClipName);
        foreach (var tool in new[] { board.itemSoap, board.itemShower, board.itemTowel, board.itemDryer, board.itemSpray, board.itemScissors, board.itemHairIron })
            if (tool != null) tool.Loop = true;
    }
}
