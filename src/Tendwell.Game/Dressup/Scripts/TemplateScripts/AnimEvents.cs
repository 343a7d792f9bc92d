using Tendwell.Engine;

namespace Dressup;

/// <summary>The dress-up game's animation-event receivers: the curtain's two ends and the judges' verdict.</summary>
public class AnimEvents : Component
{
    public void LoadScene() => Engine.Scenes.Load(DressupScenes.Loading);

    public void LoadingTurnOffObject() => SceneObject.Parent?.SetActive(false);

    public void ShowLeaderBoard() => Engine.Find(Contest.ObjectPath)?.GetComponent<Contest>()?.GenerateLeaderBoard();
}
