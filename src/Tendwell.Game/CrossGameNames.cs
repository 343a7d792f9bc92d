namespace Tendwell.Game;

/// <summary>
/// The classes that carry one game's namespace but are reached from outside that game: their names and namespaces
/// are kept for saved data and callers. Every other reference from one game's code to another game's is a fault.
/// </summary>
public static class CrossGameNames
{
    public static readonly IReadOnlyList<(string Type, string Reason)> Allowed = new (string, string)[]
    {
        (typeof(Hospital.MultiGameV2_UIManager).FullName!, "the hub's game list: named in the hospital's namespace, its code is the shell's (common/Scripts/Hub)"),
        (typeof(Hospital.Menu).FullName!, "the hub's animated pop-up panel, named in the hospital's namespace; the hospital's menus use it too (code in common/Scripts/Hub)"),
        (typeof(Hospital.Rate).FullName!, "the hub's rating pop-up: named in the hospital's namespace, its code is the shell's (common/Scripts/Hub)"),
        (typeof(Hospital.NotificationsManager).FullName!, "the hub's reminder: named in the hospital's namespace, its code is the shell's (common/Scripts/Hub)"),
        (typeof(Hospital.SoundManager).FullName!, "the hub's keyed sound board, named in the hospital's namespace; the hospital game plays through it (code in common/Scripts/Hub, on Boards)"),
        (typeof(Hospital.GlobalVariables).FullName!, "the hospital's cross-scene state, where the hub keeps the selected game index"),
        (typeof(Baby.GameData).FullName!, "the baby game's saved state, which the dentist's and the hospital's splashes load first"),
        (typeof(Baby.SoundManager).FullName!, "the baby game's sound board: the shell's daily reward plays its coin and click on it, the music switch holds its object"),
    };
}
