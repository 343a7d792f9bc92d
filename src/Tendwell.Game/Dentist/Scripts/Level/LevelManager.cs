using Tendwell.Game.Treatment;
using TolvaneSDK;

namespace Dentist;

/// <summary>The dentist level's controller: the shared level with the dentist's level files, spots and statics.</summary>
public class LevelManager : TreatmentLevel
{
    public static LevelManager? levelManager;
    public static bool allItemsDone;

    protected override TrayGame Game => DentistGame.Value;

    protected override TreatmentLevel? Running { get => levelManager; set => levelManager = (LevelManager?)value; }

    protected override bool PatientTreated { get => allItemsDone; set => allItemsDone = value; }

    /// <summary>The level file, by the remote setting "ns_game_flow".</summary>
    protected override string LevelResourcePath() =>
        StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_FLOW) == "v2" ? "Dentist_Levelsv2" : "Dentist_Levelsv3";

    protected override SpotPlaces? TraySpots => _traySpots;

    /// <summary>One tray picture serves every phase: its tall tools (brush, water, paste) reach its top frame at -540 and its bottom at -600.</summary>
    protected override float TrayY(int phase) => -570f;

    private readonly SpotPlaces _traySpots = SpotPlaces.AmongPlaces(DentistLevelTools.SpotsApart, DentistLevelTools.SpotGroups);
}
