using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// One entry of a one-source-per-sound board's list: the source field it fills, whether it is music (under the
/// board's music holder, looping) and the clip it plays by name.
/// </summary>
public sealed record BoardSound<TBoard>(string Name, Func<TBoard, AudioSource?> Get, Action<TBoard, AudioSource> Set, bool IsMusic = false)
    where TBoard : OneSourceBoard<TBoard>, IOneSourceBoardStatics<TBoard>;
