using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// Opens the hospital game's splash. The desktop window keeps the size and mode the player gave it, so no
/// resolution is asked for here.
/// </summary>
public class IntroLoading : Component
{
    public void LoadSpashScreen() => Scenes.Load(HospitalScenes.Splash);
}
