using Tendwell.Engine;

namespace Ear;

/// <summary>Picks a screen resolution from the screen's width and shape, then opens the ear game's splash.</summary>
public class IntroLoading : Component
{
    public void LoadSpashScreen()
    {
        var screen = Engine.Screen;
        var w = screen.Width;
        // The main camera draws the whole screen, so its aspect is the screen's.
        var a = screen.Height > 0 ? screen.Width / (float)screen.Height : 0f;
        if (w > 900 && a < 0.6f) Engine.Platform.SetResolution(720, 1280, true);
        else if (w > 850 && a > 0.6f && a < 0.7f) Engine.Platform.SetResolution(800, 1280, true);
        else if (w > 1000 && a > 0.7f && a < 0.8f) Engine.Platform.SetResolution(960, 1280, true);
        Scenes.Load(EarScenes.Splash);
    }
}
