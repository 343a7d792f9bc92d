using Tendwell.Engine;

namespace Hospital;

/// <summary>On the save-picture dialog's buttons: reports the player's answer to the dialog's manager, found by its name.</summary>
public class DialogBackPressResult : Component
{
    private DialogSavePictureManager? Manager => Engine.Find(DialogSavePictureManager.ObjectName)?.GetComponent<DialogSavePictureManager>();

    public void SetResult(bool result)
    {
        if (Manager is { } m) m.dialogResult = result;
    }

    public void SetState(bool state)
    {
        if (Manager is { } m) m.dialogState = state;
    }
}
