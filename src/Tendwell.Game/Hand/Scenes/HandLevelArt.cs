namespace Hand;

/// <summary>Where the hand level's pictures are.</summary>
public static class HandLevelArt
{
    public const string Root = "art/Hand/";
    public const string Frame = Root + "Frame/", Tools = Root + "Tools/", Injuries = Root + "Injuries/", Popups = Root + "Popups/",
        Panels = Root + "Panels/", Patients = Root + "Patients/";

    public const string DoneMark = Frame + "check_icon.svg", Marker = Frame + "hint_marker.svg", Sparkle = Frame + "sparkle.svg", Burst = Frame + "success_burst.svg";

    /// <summary>Patient pictures: <paramref name="n"/> is the patient number, 1 to 6.</summary>
    public static string Patient(string kind, int n) => $"{Patients}{kind}_{n}.svg";

    /// <summary>The injury pictures that are marks still to treat (their treated looks are others).</summary>
    public static bool IsUntreated(string path) =>
        path.StartsWith(Injuries, StringComparison.Ordinal) && !TreatedEndings.Any(e => path.EndsWith(e, StringComparison.Ordinal))
        && !path.Contains("/cut_cream_", StringComparison.Ordinal);

    private static readonly string[] TreatedEndings =
        ["_melted.svg", "_clean.svg", "_healed.svg", "thorn_prick.svg", "bandage_wrist.svg", "wound_sewn.svg", "finger_splint.svg"];
}
