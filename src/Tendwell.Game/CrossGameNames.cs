namespace Tendwell.Game;

/// <summary>
/// Types whose name and namespace are one game's while their code serves every game: each is shared code, and any
/// game may use it. The architecture test reads this list.
/// </summary>
public static class CrossGameNames
{
    public static readonly IReadOnlyList<(string Type, string Reason)> Allowed =
    [
        ("Hospital.MultiGameV2_UIManager", "the hub's tile list, named in the hospital's namespace"),
        ("Hospital.NotificationsManager", "the hub's reminder notification, named in the hospital's namespace"),
        ("Hospital.Rate", "the hub's rate prompt, named in the hospital's namespace"),
        ("Hospital.Menu", "the hub's pop-up panel, named with the hospital game"),
        ("Hospital.SoundManager", "the hub's keyed sound board, named with the hospital game"),
        ("Hospital.GlobalVariables", "the selected index the hub keeps, named with the hospital game"),
        ("Baby.GameData", "the baby game's saved state, which the dentist's and hospital's splashes initialise"),
        ("Baby.SoundManager", "the baby game's sound board, which the daily reward plays through"),
    ];
}
