/*
 * Holds the picture paths as constants, plus one path built per patient, so scenes share a single
 * spelling of each.
 */
namespace Ear;

/// <summary>Paths of the ear frame's pictures; the round buttons and arrows are the dentist's.</summary>
public static class EarFrameArt
{
    private const string Frame = "art/Ear/Frame/";
    public const string Background = Frame + "background.svg";
    public const string Title = Frame + "title.svg";
    public const string Card = Frame + "card.svg";
    public const string Lock = Frame + "lock.svg";
    public const string Panel = Frame + "panel.svg";
    public const string ButtonClose = Frame + "button_close.svg";
    public const string Emblem = "art/Ear/Level/ear_big.svg";
    public const string SheetPlain = "art/Ear/Sheets/waiting_patient_plain.svg";
    public const string SheetHappy = "art/Ear/Sheets/waiting_patient_happy.svg";

    /// <summary>
    /// Indexes start at 0 but file names at 1: index 0 gives patient_1.svg. The index is not
    /// range-checked.
    /// </summary>
    public static string Patient(int index) => $"art/Ear/Patients/patient_{index + 1}.svg";
}
