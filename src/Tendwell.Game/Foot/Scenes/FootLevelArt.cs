namespace Foot;

/// <summary>Where the foot level's pictures are, and which of them are marks still to treat.</summary>
public static class FootLevelArt
{
    public const string Root = "art/Foot/";
    public const string Frame = Root + "Frame/", Tools = Root + "Tools/", Injuries = Root + "Injuries/", Popups = Root + "Popups/",
        Panels = Root + "Panels/", Patients = Root + "Patients/";

    public const string DoneMark = Frame + "done_mark.svg", Check = Frame + "check_icon.svg", Marker = Frame + "hint_marker.svg",
        Sparkle = Frame + "sparkle.svg", Burst = Frame + "success_burst.svg";

    /// <summary>A patient picture: <paramref name="n"/> is the patient number, 1 to 6.</summary>
    public static string Patient(string kind, int n) => $"{Patients}{kind}_{n}.svg";

    /// <summary>The injury pictures that are marks still to treat (their treated looks are others).</summary>
    public static bool IsUntreated(string path) =>
        path.StartsWith(Injuries, StringComparison.Ordinal) && !TreatedEndings.Any(e => path.EndsWith(e, StringComparison.Ordinal))
        && !path.Contains("/cut_cream_", StringComparison.Ordinal);

    private static readonly string[] TreatedEndings =
        ["_melted.svg", "_clean.svg", "_healed.svg", "thorn_prick.svg", "bandage_ankle.svg", "wound_sewn.svg", "toe_splint.svg", "nail_clean.svg"];
}
