using Tendwell.Engine;

namespace Hand;

/// <summary>
/// The six hand patients, each drawn on its own: the card of the selection (face and own hand), the face on the
/// level's stage and its worried look, both views of the hand with their arms, and the skin and nail colours the
/// sewing wound and the nail panels are tinted with.
/// </summary>
public static class HandPatients
{
    public const int Count = 6;

    public sealed record Patient(int Index, string Name, string Card, string Face, string Sad, string HandFront, string HandBack,
        string ArmFront, string ArmBack, Color Skin, Color Nails);

    private const string Art = "art/Hand/Patients/";

    private static readonly (string Name, string Skin, string Nails)[] Looks =
    {
        ("Lia", "#ffe1c7", "#f48fb1"), ("Ben", "#f8d9b4", "#f3c2b4"), ("Ama", "#a06a48", "#ba68c8"),
        ("Kofi", "#c58a62", "#e6b3a0"), ("Elsa", "#ffe6d2", "#80cbc4"), ("Max", "#e0ac7e", "#64b5f6"),
    };

    public static readonly IReadOnlyList<Patient> All = Enumerable.Range(0, Count).Select(i => new Patient(i, Looks[i].Name,
        $"{Art}card_{i + 1}.svg", $"{Art}patient_{i + 1}.svg", $"{Art}patient_{i + 1}_sad.svg",
        $"{Art}hand_front_{i + 1}.svg", $"{Art}hand_back_{i + 1}.svg", $"{Art}arm_front_{i + 1}.svg", $"{Art}arm_back_{i + 1}.svg",
        Color.FromHex(Looks[i].Skin), Color.FromHex(Looks[i].Nails))).ToArray();

    /// <summary>The patient of an index; an index outside the six reads as the first patient.</summary>
    public static Patient Of(int index) => index >= 0 && index < Count ? All[index] : All[0];

    public static string CardArt(int index) => Of(index).Card;
}
