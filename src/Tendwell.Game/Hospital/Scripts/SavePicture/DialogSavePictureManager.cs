using System.Collections;
using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The save-picture pop-up "Canvas/PopUps/PopUpDialogSavePicture": shows a picture with a title, and stores a
/// picture as a PNG file inside the data folder. A picture that cannot be stored shows the failure message.
/// </summary>
public class DialogSavePictureManager : Component
{
    public const string ObjectName = "DialogSavePictureManager";
    public const string DialogPath = "Canvas/PopUps/PopUpDialogSavePicture";
    public const string ContentPath = DialogPath + "/AnimationHolder/Body/ContentHolder/TextBG/PictureMask/RawImage";
    public const string TitlePath = DialogPath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string FailureTitle = "PICTURE NOT SAVED";
    public const string FailureMessage = "The picture could not be saved.";

    /// <summary>Where the dialog's save button stores the picture taken, inside the data folder.</summary>
    public const string PictureFolder = "Pictures";

    public bool dialogState;
    public bool dialogResult;
    public SceneObject? savePictureDialog;
    public RawImage? dialogContent;
    public Text? dialogTitle;

    private FrameImage? _taken;

    // The pop-up is switched off until shown, so it is looked up among inactive objects too.
    protected override void OnCreated()
    {
        savePictureDialog = Engine.FindIncludingInactive(DialogPath);
        dialogContent = Engine.FindIncludingInactive(ContentPath)?.GetComponent<RawImage>();
        dialogTitle = Engine.FindIncludingInactive(TitlePath)?.GetComponent<Text>();
        SceneObject.Name = ObjectName;
    }

    private MenuManager? Menu => Engine.Find("Canvas")?.GetComponent<MenuManager>();

    public void ShowDialog(string title, Sprite? content)
    {
        if (dialogContent != null) dialogContent.Texture = content;
        if (dialogTitle != null) dialogTitle.Content = title;
        Menu?.ShowPopUpMenu(savePictureDialog);
        dialogState = true;
    }

    /// <summary>
    /// Stores the picture as "directoryName/pictureName.png" in the data folder, replacing an older one, through a
    /// temporary file so that a failed write never leaves half a picture. Both names must be plain names (no
    /// separator, no "..", not rooted). A failure is logged and shows the failure message; the result says which.
    /// </summary>
    public bool SavePicture(FrameImage? texture, string directoryName, string pictureName)
    {
        try
        {
            if (texture == null) throw new InvalidOperationException("there is no picture");
            // Links followed first: a folder that is a link out of the data folder is outside it.
            var root = LinkedPath.Resolve(Engine.Platform.DataFolder);
            var folder = LinkedPath.Resolve(Path.Combine(root, PlainName(directoryName)));
            var file = Path.Combine(folder, PlainName(pictureName) + ".png");
            if (!folder.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new InvalidOperationException("the folder is outside the data folder");
            var bytes = PngEncoder.Encode(texture);
            DurableFile.Replace(file, bytes);
            Log.Info("picture saved: " + Path.GetRelativePath(root, file));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warn($"picture \"{directoryName}/{pictureName}\" not saved: {e.Message}");
            WaitAndShowFailure();
            return false;
        }
    }

    /// <summary>Shows the failure message, once the pop-up on screen (the dialog closing) has gone, which would drop it.</summary>
    public void WaitAndShowFailure()
    {
        var menu = Menu;
        if (menu == null) return;
        if (menu.popupOpened) { StartSequence(ShowFailureWhenNoPopUp(menu)); return; }
        menu.ShowPopUpDialogTitleText(FailureTitle);
        menu.ShowPopUpDialogCustomMessageText(FailureMessage);
    }

    private IEnumerator ShowFailureWhenNoPopUp(MenuManager menu)
    {
        yield return Wait.Until(() => !menu.popupOpened);
        WaitAndShowFailure();
    }

    public void SetDialogResult(bool result) => dialogResult = result;
    public void SetDialogState(bool state) => dialogState = state;

    /// <summary>The camera button: the finished frame is kept, and the dialog shows the patient with it.</summary>
    public void TakePicture() => StartSequence(TakePictureSequence());

    private IEnumerator TakePictureSequence()
    {
        yield return Wait.EndOfFrame();
        _taken = Engine.Platform.CaptureFrame();
        SoundManager.PlaySound("CameraSound");
        ShowDialog("Save the picture?", Engine.Resources.LoadSprite(HospitalPatients.Of(GlobalVariables.selectedCharacterIndex).Card));
    }

    /// <summary>The dialog's save button: the picture taken goes to the picture folder under the patient's name and the time.</summary>
    public void SaveTakenPicture()
    {
        var patient = HospitalPatients.Of(GlobalVariables.selectedCharacterIndex);
        var name = $"Hospital_{patient.Name}_{Engine.Clock.UtcNow:yyyyMMdd_HHmmss}";
        // Saved before the dialog closes, so that a failure's message waits for the close instead of being dropped by it.
        if (SavePicture(_taken, PictureFolder, name)) _taken = null;
        Menu?.ClosePopUpMenu(savePictureDialog);
    }

    private static string PlainName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)
            || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"\"{name}\" is not a plain name");
        return name;
    }
}
