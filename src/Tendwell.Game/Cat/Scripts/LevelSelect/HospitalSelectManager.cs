using Tendwell.Engine;

namespace Cat;

/// <summary>The hospital selection: every card opens the clinic with the full injury range.</summary>
public sealed class HospitalSelectManager : Component
{
    public static HospitalSelectManager? hospitalSelectManager;

    public SceneObject? hospitalsHolder;
    public GraphicRaycaster? canvasRaycaster;
    public MenuManager? menuManager;

    protected override void OnCreated() => hospitalSelectManager = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(hospitalSelectManager, this)) hospitalSelectManager = null;
    }

    /// <summary>Any card leads to the clinic with hospital 8's injuries, whichever was tapped; the rooms are the tapped card's.</summary>
    public void PlayWorld(int hospitalIndex)
    {
        if (Engine.Find(CatScenes.BackButton)?.GetComponent<Button>() is { } back) back.Interactable = false;
        GlobalVariables.selectedHospital = GlobalVariables.AllInjuriesHospital;
        GlobalVariables.shownHospital = Math.Clamp(hospitalIndex, 1, GlobalVariables.AllInjuriesHospital);
        Engine.FindWithTag("MainCamera")?.GetComponent<NavigationButtons>()?.GoToLevelScene();
    }

    public void EnableCanvasGraphicsRaycaster()
    {
        if (canvasRaycaster != null) canvasRaycaster.Enabled = true;
    }

    public void PlayUnlockHospitalanimation(int hospitalIndex) { }
}
