using Tendwell.Engine;

namespace Cat;

/// <summary>Renames the cat that walked in and replaces the one that walked out.</summary>
public class SwapPatientsControl : Component
{
    public void ChangeNameToPatient()
    {
        SceneObject.Name = "Patient";
        if (LevelManager.levelManager is { } level) level.patient = SceneObject;
        RectTransform.AnchoredPosition = LevelManager.FrontPlace;
    }

    public void CreatingNextPatient()
    {
        if (LevelManager.levelManager is { } level)
            level.nextPatient = level.MakePatient("NextPatient", LevelManager.WaitingPlace);
        Destroy(SceneObject);
    }
}
