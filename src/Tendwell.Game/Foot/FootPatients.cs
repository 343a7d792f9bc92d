using Tendwell.Engine;

namespace Foot;

/// <summary>
/// The six foot patients, each drawn on its own: the card of the selection (face and own foot), the face on the
/// level's stage and its worried look, the sole and the top of the foot with their legs, and the skin, nail and
/// glass colours of the level.
/// </summary>
public static class FootPatients
{
    public const int Count = 6;

    public sealed record Patient(int Index, string Name, string Card, string Face, string Sad, string Sole, string Top,
        string LegFront, string LegBack, Color Skin, Color Nails, Color Glass);

    private const string Art = "art/Foot/Patients/";

    private static readonly (string Name, string Skin, string Nails, string Glass)[] Looks =
    {
        ("Nina", "#ffe1c7", "#ef5350", "#66bb6a"), ("Omar", "#f8d9b4", "#f3c2b4", "#4fc3f7"), ("Zoe", "#8d5a3c", "#ffca28", "#ffb74d"),
        ("Finn", "#ffe6d2", "#f5cfc3", "#b2ebf2"), ("Maya", "#c58a62", "#ba68c8", "#81c784"), ("Leo", "#e0ac7e", "#64b5f6", "#f06292"),
    };

    public static readonly IReadOnlyList<Patient> All = Enumerable.Range(0, Count).Select(i => new Patient(i, Looks[i].Name,
        $"{Art}card_{i + 1}.svg", $"{Art}patient_{i + 1}.svg", $"{Art}patient_{i + 1}_sad.svg",
        $"{Art}foot_sole_{i + 1}.svg", $"{Art}foot_top_{i + 1}.svg", $"{Art}leg_front_{i + 1}.svg", $"{Art}leg_back_{i + 1}.svg",
        Color.FromHex(Looks[i].Skin), Color.FromHex(Looks[i].Nails), Color.FromHex(Looks[i].Glass))).ToArray();

    /// <summary>The patient of an index; an index outside the six reads as the first patient.</summary>
    public static Patient Of(int index) => index >= 0 && index < Count ? All[index] : All[0];

    public static string CardArt(int index) => Of(index).Card;
}
