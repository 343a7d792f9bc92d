using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// The pop-up core of a game's screen frame on "Canvas": the message pop-up's texts (the dialog operations fill the
/// same pop-up), switching objects on and off, and scene loads that refuse names which lead nowhere. How a pop-up
/// opens is the game's.
/// </summary>
public abstract class PopUpMenuManager : Component
{
    public const string MessagePath = "PopUps/PopUpMessage";
    public const string HeaderPath = MessagePath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string ContentPath = MessagePath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>Switches the pop-up on and opens it.</summary>
    public abstract void ShowPopUpMenu(SceneObject? menu);

    // ---- message pop-up ----

    public virtual void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetText(HeaderPath, messageTitleText);
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(HeaderPath, messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    // A game with a dialog pop-up of its own fills that one instead.
    public virtual void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);
    public virtual void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);
    public virtual void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    public void ShowMessage(string message) => Log.Info(message);

    protected void SetText(string path, string content)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    // ---- objects ----

    public void EnableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: false }) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        Log.Info("Disable Object");
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }

    // ---- scenes ----

    public void LoadScene(string levelName)
    {
        if (CanLoad(levelName)) Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (CanLoad(levelName)) Scenes.LoadInBackground(levelName);
    }

    /// <summary>A name that leads nowhere is one log line and no change.</summary>
    protected bool CanLoad(string levelName)
    {
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return false; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return false; }
        return true;
    }
}
