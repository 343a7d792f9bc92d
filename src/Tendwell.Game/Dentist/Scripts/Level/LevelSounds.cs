using System.Reflection;

namespace Dentist;

/// <summary>
/// Plays the level's sounds through the dentist sound board's static calls ("PlaySound", "StopSound",
/// "IsSoundPlaying", the switch "soundOn"), looked up by name so the level runs before and without the board.
/// </summary>
public static class LevelSounds
{
    public const string BoardTypeName = "Dentist.SoundManager";

    private static readonly Type? Board = typeof(LevelSounds).Assembly.GetType(BoardTypeName);
    private static readonly MethodInfo? PlayCall = Board?.GetMethod("PlaySound", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
    private static readonly MethodInfo? StopCall = Board?.GetMethod("StopSound", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
    private static readonly MethodInfo? PlayingCall = Board?.GetMethod("IsSoundPlaying", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
    private static readonly FieldInfo? SwitchField = Board?.GetField("soundOn", BindingFlags.Public | BindingFlags.Static);

    public static void Play(string sound) => PlayCall?.Invoke(null, [sound]);

    public static void Stop(string sound) => StopCall?.Invoke(null, [sound]);

    public static bool IsPlaying(string sound) => PlayingCall?.Invoke(null, [sound]) is true;

    /// <summary>The board's sound switch is on (1).</summary>
    public static bool SoundOn() => SwitchField?.GetValue(null) is 1;
}
