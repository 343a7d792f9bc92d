using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The nine hospital patients, each drawn on its own: the card picture of the selection, the full figure of the
/// level, the clothes the dressing tool puts on, the dressing picture, and the colour its wounds are drawn in.
/// </summary>
public static class HospitalPatients
{
    public const int Count = 9;

    public sealed record Patient(int Index, string Name, string Card, string Level, string Clothes, string Dressing, Color WoundTint);

    private const string Art = "art/Hospital/Patients/";

    // Each wound colour sits well off the patient's skin and gown, so a mark never hides on its patient.
    private static readonly (string Name, string Tint)[] Looks =
    {
        ("Mila", "#d84343"), ("Teo", "#c2185b"), ("Ada", "#e65100"), ("Noa", "#b71c1c"), ("Luka", "#ad1457"),
        ("Iris", "#d32f2f"), ("Bo", "#bf360c"), ("Zara", "#c62828"), ("Pip", "#8e24aa"),
    };

    public static readonly IReadOnlyList<Patient> All = Enumerable.Range(0, Count).Select(i => new Patient(i, Looks[i].Name,
        $"{Art}patient_{i + 1}.svg", $"{Art}patient_{i + 1}_level.svg", $"{Art}patient_{i + 1}_clothes.svg", $"{Art}dressing_{i + 1}.svg",
        Color.FromHex(Looks[i].Tint))).ToArray();

    /// <summary>The patient of an index; an index outside the nine reads as the first patient.</summary>
    public static Patient Of(int index) => index >= 0 && index < Count ? All[index] : All[0];

    public static string CardArt(int index) => Of(index).Card;
}
