using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The pet care game's back key, kept for the whole run: in a mini-game it opens the leave dialog (and a second
/// press while the dialog shows goes home), on the select screen it goes home, and on the home screen it goes to
/// the hub — the app is never quit from inside a game.
/// </summary>
public sealed class SystemBack : KeptSingleton<SystemBack>
{
    protected override void OnFrame()
    {
        if (!Input.BackPressed) return;
        var scene = Scenes.ActiveName;
        if (!scene.StartsWith(AnimalScenes.Prefix, StringComparison.Ordinal)) return;
        var canvas = Engine.Find(AnimalScenes.CanvasName);
        var menu = canvas?.GetComponent<MenuManager>();
        if (scene.Contains("Minigame", StringComparison.Ordinal))
        {
            if (canvas?.Find(AnimalScenes.PopUpDialogPath) is not { } dialog || menu == null) return;
            if (dialog.ActiveInHierarchy) menu.HomeButtonPressed();
            else menu.ShowPopUpMenu(dialog);
        }
        else if (scene == AnimalScenes.Select) menu?.LoadSceneWithTransition(AnimalScenes.Home);
        else if (scene == AnimalScenes.Home) menu?.HomeButtonPressed();
    }
}
