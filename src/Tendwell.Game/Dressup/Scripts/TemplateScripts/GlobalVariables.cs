using Tendwell.Engine;

namespace Dressup;

/// <summary>
/// The dress-up game's state for the app's run, shared by its scenes and never saved: the next scene, the girl
/// picked and her outfit, and the wardrobe items won by video.
/// </summary>
public class GlobalVariables : Component
{
    public static int sceneToLoad;
    public static bool loadSceneForward = true;
    public static int selectedCharacterIndex;
    public static int currentHair;
    public static int currentPamPam;
    public static int currentShirt;
    public static int currentPants;
    public static int currentDress;
    public static int currentSocks;
    public static int currentShoes;
    public static bool DressActive = true;

    /// <summary>Wardrobe items won by video this run, as "category#item": a reward watched for is kept until the app ends.</summary>
    public static readonly HashSet<string> unlockedItems = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        Engine.Platform.SetMultiTouch(false);
    }

    /// <summary>Back to the state of a fresh start (a new run of the app).</summary>
    public static void ResetForNewRun()
    {
        sceneToLoad = 0;
        loadSceneForward = true;
        selectedCharacterIndex = currentHair = currentPamPam = currentShirt = currentPants = currentDress = currentSocks = currentShoes = 0;
        DressActive = true;
        unlockedItems.Clear();
    }
}
