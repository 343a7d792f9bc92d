using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The loading curtain "Canvas/LoadingPetHolder". Its first child plays "LoadingArrive" (closes over the screen)
/// and "LoadingDepart" (opens). The first scene change of a scene closes it and wins: later ones are refused, and
/// from then on it takes every touch, so nothing starts behind it.
/// </summary>
public sealed class PetCurtain : Component
{
    public const string Hidden = "Hidden";
    public const string Covered = "Covered";

    /// <summary>A scene change behind the curtain is under way: the next scene starts covered.</summary>
    public static bool arriving;

    public bool closing;

    /// <summary>The curtain of the active scene, or null when the scene has none.</summary>
    public static PetCurtain? Of(GameEngine engine) => engine.Find(AnimalScenes.CurtainPath)?.GetComponent<PetCurtain>();

    /// <summary>Whether a scene change may start: the scene has no curtain or its curtain has not closed yet.</summary>
    public static bool CanLeave(GameEngine engine) => Of(engine) is not { closing: true };

    protected override void OnStart()
    {
        if (!arriving) return;
        arriving = false;
        Depart();
    }

    /// <summary>Closes the curtain for a scene change; false when one is already under way.</summary>
    public bool Close()
    {
        if (closing) return false;
        closing = true;
        arriving = true;
        SceneObject.SetActive(true);
        if (GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        if (GetComponent<Image>() is { } blocker) blocker.RaycastTarget = true;
        Curtain()?.Play(AnimalScenes.LoadingArrive, 0, 0f);
        return true;
    }

    /// <summary>Opens the curtain of a scene that has just arrived.</summary>
    public void Depart()
    {
        if (closing) return;
        Curtain()?.Play(AnimalScenes.LoadingDepart, 0, 0f);
    }

    private Animator? Curtain() => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Animator>() : null;
}
