namespace Tendwell.Game.Treatment;

/// <summary>The board of a panel game that runs without a level (a panel on its own): it plays nothing.</summary>
public sealed class QuietSoundBoard : ILevelSoundBoard
{
    public static readonly QuietSoundBoard Instance = new();

    public void Play(string sound) { }
    public void Stop(string sound) { }
    public bool IsPlaying(string sound) => false;
    public bool SoundOn => false;
}
