namespace Tendwell.Game.DragTargets;

/// <summary>
/// The trigger modes an item understands, keyed by the zone's mode value. The standard table has the three modes
/// every game's mode list starts with (enter, stay, rub); a game with more modes builds its table with <see cref="With"/>.
/// </summary>
public sealed class ContactModes
{
    public const int Enter = 0, Stay = 1, Rub = 2;

    private readonly Dictionary<int, ContactMode> _modes;

    private ContactModes(Dictionary<int, ContactMode> modes) => _modes = modes;

    public static readonly ContactModes Standard = new(new Dictionary<int, ContactMode>
    {
        [Enter] = ContactMode.Enter,
        [Stay] = ContactMode.Stay,
        [Rub] = ContactMode.Rub,
    });

    /// <summary>A copy of this table with one mode added or replaced.</summary>
    public ContactModes With(int value, ContactMode mode) => new(new Dictionary<int, ContactMode>(_modes) { [value] = mode });

    public ContactMode? For(int value) => _modes.GetValueOrDefault(value);
}
