using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The level's way to the menu manager on "Canvas": its pop-up operations are called by name, so the level runs
/// (showing and hiding the panel itself) in a scene whose canvas carries no menu manager.
/// </summary>
public static class LevelMenu
{
    public static void ShowPopUpMenu(GameEngine engine, SceneObject popup)
    {
        if (!CallOnCanvas(engine, "ShowPopUpMenu", popup)) popup.SetActive(true);
    }

    public static void ClosePopUpMenu(GameEngine engine, SceneObject popup)
    {
        if (!CallOnCanvas(engine, "ClosePopUpMenu", popup)) popup.SetActive(false);
    }

    private static bool CallOnCanvas(GameEngine engine, string method, SceneObject popup)
    {
        var canvas = engine.Find("Canvas");
        if (canvas == null) return false;
        foreach (var c in canvas.Components)
        {
            var m = c.GetType().GetMethod(method, [typeof(SceneObject)]);
            if (m == null) continue;
            m.Invoke(c, [popup]);
            return true;
        }
        return false;
    }
}
