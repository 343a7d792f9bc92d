using Tendwell.Engine;

namespace Animal;

// Stand-ins for the pet frame's board, state, pet data and animation events until the frame is merged in.
public class SoundManager : Component { public static SoundManager? Instance; public static int soundOn = 1; public void PlaySound(string s) { } public void StopSound(string s) { } }
public static class GlobalVariables { public static int selectedPetIndex; }
public class MiniGamePetsData { public ObjectTemplate? PetTemplate(int i) => null; public void NextPet() { } public void NextMiniGame() { } }
public static partial class SkinMinigameScene
{
    private static void AddAnimEvents(SceneObject o) => o.AddComponent<AnimEvents>();
    private static void FrameButtons(Scene scene, SceneObject canvas, SceneObject menus, GameEngine engine, MiniGame1Manager manager) { }
}

public class AnimEvents : Component { public void AnimSmackEnd() => SceneObject.Parent?.SendMessage("AnimSmackEnd"); }
