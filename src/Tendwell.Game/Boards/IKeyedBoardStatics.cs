namespace Tendwell.Game.Boards;

/// <summary>
/// The statics a game's keyed board class keeps as its own: its copies of the music and sound switches and the
/// cached board. The shared board reads and writes them through this hook.
/// </summary>
public interface IKeyedBoardStatics<TBoard> where TBoard : KeyedSoundBoard<TBoard>, IKeyedBoardStatics<TBoard>
{
    static abstract int MusicOn { get; set; }
    static abstract int SoundOn { get; set; }
    static abstract TBoard? Cached { get; set; }
}
