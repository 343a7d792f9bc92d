using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The cat game's moves between scenes. The moves among the main screen, the hospital selection, the clinic and the
/// hub close the curtain, disable the buttons that could start a second move, and go through the loading scene.
/// </summary>
public sealed class NavigationButtons : Component
{
    /// <summary>How long the curtain closes before the loading scene may open.</summary>
    public const float CurtainSeconds = 1f;

    /// <summary>True from the start of a move until its scene replaces this one: a second tap starts no second load.</summary>
    public bool Leaving { get; private set; }

    public void GoToCharacterSelectScene() => Go(AsyncGoToHospitalSelect());

    public void GoToMainScene()
    {
        Log.Info("Load: ");
        Go(AsyncGoToMainScene());
    }

    public void GoToLevelScene() => Go(AsyncGoToLevelScene());

    public void GoToMutiGameScene() => Go(AsyncGoToMutiGameScene());

    private void Go(IEnumerator move)
    {
        if (Leaving) return;
        Leaving = true;
        StartSequence(move);
    }

    public void RestartLevel() => Scenes.Load(Scenes.ActiveName);

    public void GoBackToMiniGameSelect() => Scenes.Load(CatScenes.MiniGameSelect);

    /// <summary>Shows a panel through the menu on "Canvas".</summary>
    public void OpenDoctorPanel(SceneObject doctorPanel) => Engine.Find("Canvas")?.GetComponent<MenuManager>()?.ShowMenu(doctorPanel);

    public IEnumerator AsyncGoToHospitalSelect()
    {
        Begin(CatScenes.HospitalSelect, OwnButton());
        GlobalVariables.lastLoadedLevel = CatScenes.HospitalSelect;
        yield return null;
        yield return OpenLoadingScene();
    }

    public IEnumerator AsyncGoToMainScene()
    {
        Begin(CatScenes.Main, OwnButton(), Card(0), Card(2));
        return OpenLoadingScene();
    }

    public IEnumerator AsyncGoToLevelScene()
    {
        Begin(CatScenes.Level, Engine.Find(CatScenes.BackButton)?.GetComponent<Button>(), Card(0), Card(2));
        return OpenLoadingScene();
    }

    public IEnumerator AsyncGoToMutiGameScene()
    {
        Begin(CatScenes.Hub, OwnButton());
        return OpenLoadingScene();
    }

    private void Begin(string target, params Button?[] disable)
    {
        CatCurtain.Appear(Engine);
        foreach (var button in disable)
            if (button != null) button.Interactable = false;
        GlobalVariables.loadingLevelToLoad = target;
    }

    private IEnumerator OpenLoadingScene()
    {
        var load = Scenes.LoadInBackground(CatScenes.Loading);
        if (load == null) { Leaving = false; yield break; }
        load.AllowSceneActivation = false;
        yield return Wait.Seconds(CurtainSeconds);
        load.AllowSceneActivation = true;
    }

    private Button? OwnButton() => GetComponent<Button>();

    // The first and third hospital cards, when the hospital selection is the screen shown.
    private static Button? Card(int index)
    {
        var select = HospitalSelectManager.hospitalSelectManager;
        if (select is not { IsAlive: true } || select.SceneObject is not { IsAlive: true, Scene.IsLive: true }) return null;
        var holder = select.hospitalsHolder;
        return holder != null && index < holder.Children.Count ? holder.Children[index].GetComponent<Button>() : null;
    }
}
