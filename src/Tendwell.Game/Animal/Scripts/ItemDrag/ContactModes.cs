namespace Animal;

/// <summary>
/// The trigger modes an item understands, keyed by the zone's mode value. The pet care table has the three modes
/// of <see cref="EEffectTriggerEnum"/>; a game with more modes builds its table with <see cref="With"/>.
/// </summary>
public sealed class ContactModes
{
    private readonly Dictionary<int, ContactMode> _modes;

    private ContactModes(Dictionary<int, ContactMode> modes) => _modes = modes;

    public static readonly ContactModes PetCare = new(new Dictionary<int, ContactMode>
    {
        [(int)EEffectTriggerEnum.OnTriggerEnter] = ContactMode.Enter,
        [(int)EEffectTriggerEnum.OnTriggerStay] = ContactMode.Stay,
        [(int)EEffectTriggerEnum.OnRub] = ContactMode.Rub,
    });

    /// <summary>A copy of this table with one mode added or replaced.</summary>
    public ContactModes With(int value, ContactMode mode) => new(new Dictionary<int, ContactMode>(_modes) { [value] = mode });

    public ContactMode? For(int value) => _modes.GetValueOrDefault(value);
}
