namespace Tendwell.Game.Boards;

/// <summary>
/// The statics a game's one-source board class keeps as its own: its copy of the sound switch and the board found
/// last. The shared board reads and writes them through this hook.
/// </summary>
public interface IOneSourceBoardStatics<TBoard> where TBoard : OneSourceBoard<TBoard>, IOneSourceBoardStatics<TBoard>
{
    static abstract int SoundOn { get; set; }
    static abstract TBoard? Cached { get; set; }
}
