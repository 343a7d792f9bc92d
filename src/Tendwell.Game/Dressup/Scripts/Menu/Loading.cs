using System.Collections;
using Tendwell.Engine;

namespace Dressup;

/// <summary>"Dressup_LoadingTransition": after a second it loads the scene of the pending index and direction.</summary>
public class Loading : Component
{
    public const float WaitSeconds = 1f;

    public string nameOfScene = "";

    protected override void OnStart() => StartSequence(WaitAndLoad());

    private IEnumerator WaitAndLoad()
    {
        yield return Wait.Seconds(WaitSeconds);
        Load();
    }

    public void Load()
    {
        nameOfScene = SceneFor(GlobalVariables.sceneToLoad, GlobalVariables.loadSceneForward, nameOfScene);
        if (!Engine.Scenes.IsRegistered(nameOfScene))
        {
            // An index outside the table with no scene named: the main screen rather than a curtain for ever.
            Log.Warn($"Dressup_LoadingTransition: no scene for index {GlobalVariables.sceneToLoad} ('{nameOfScene}'); loading {DressupScenes.Main}");
            nameOfScene = DressupScenes.Main;
        }
        Engine.Scenes.Load(nameOfScene);
    }

    /// <summary>The scene table: forward index 0 goes through the tool draw when the remote setting asks; any other index keeps <paramref name="other"/>.</summary>
    public static string SceneFor(int index, bool forward, string other)
    {
        if (index == 0) return forward ? (ToolboxData.Instance?.getToolDrawOrNextScene(DressupScenes.Main) ?? DressupScenes.Main) : DressupScenes.Main;
        return index > 0 && index < DressupScenes.Road.Length ? DressupScenes.Road[index] : other;
    }
}
