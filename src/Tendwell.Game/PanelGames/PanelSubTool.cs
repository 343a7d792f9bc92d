using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>A panel game's own sub-tool among its opening tool's sub-tools: it holds the game's spot and works on the level on screen.</summary>
public class PanelSubTool : TreatmentTool
{
    protected override TreatmentLevel? Level => TreatmentLevel.OnScreen(Engine);

    protected override bool PatientTreated => Level?.IsPatientTreated == true;

    protected override ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;
}
