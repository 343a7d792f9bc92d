using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The save-picture dialog of a hospital scene: "PopUps/PopUpDialogSavePicture" with its header, the picture in
/// its mask, save and close; the manager object that drives it; and the camera button that takes the picture.
/// </summary>
public static class HospitalSavePicture
{
    public const string DialogName = "PopUpDialogSavePicture";

    /// <summary>Adds the dialog under "PopUps" (switched off), the manager at the scene's root, and the camera button on the given parent.</summary>
    public static DialogSavePictureManager Add(Scene scene, SceneObject popUps, GameEngine engine, MenuManager menu, SceneObject buttonParent,
        Vector2 buttonAt, Vector2 buttonAnchor)
    {
        var res = engine.Resources;
        var dialog = FrameKit.Panel<Menu>(popUps, DialogName, engine, new Vector2(620, 760), art: HospitalFrameArt.SaveDialog);
        var body = dialog.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 300), new Vector2(560, 100));
        SceneKit.Label(header, "TextHeader", "", 46, Vector2.Zero, new Vector2(540, 90)).Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, 20), new Vector2(520, 440));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 420));
        var mask = SceneKit.Picture(textBg, "PictureMask", res.LoadSprite(HospitalFrameArt.PictureMask), Vector2.Zero, new Vector2(480, 400)).SceneObject;
        mask.AddComponent<RectMask2D>();
        SceneKit.Place(mask.AddChild("RawImage", ui: true), Vector2.Zero, new Vector2(360, 400)).AddComponent<RawImage>(r => r.RaycastTarget = false);

        // Made after the dialog it finds by path when created.
        var manager = scene.AddRoot(DialogSavePictureManager.ObjectName).AddComponent<DialogSavePictureManager>();
        var save = FrameKit.Button(body, "SaveButton", engine, HospitalFrameArt.ButtonSave, new Vector2(-110, -290), 140, manager,
            nameof(DialogSavePictureManager.SaveTakenPicture));
        save.AddComponent<DialogBackPressResult>();
        save.GetComponent<Button>()!.OnClick.Bind(save.GetComponent<DialogBackPressResult>()!, nameof(DialogBackPressResult.SetResult), true);
        var close = FrameKit.Button(body, "CloseButton", engine, HospitalFrameArt.ButtonClose, new Vector2(110, -290), 140, menu,
            nameof(MenuManager.ClosePopUpMenu), dialog);
        close.AddComponent<DialogBackPressResult>();
        close.GetComponent<Button>()!.OnClick.Bind(close.GetComponent<DialogBackPressResult>()!, nameof(DialogBackPressResult.SetResult), false);
        dialog.SetActive(false);

        FrameKit.Button(buttonParent, "CameraButton", engine, HospitalFrameArt.ButtonCamera, buttonAt, 120, manager,
            nameof(DialogSavePictureManager.TakePicture), anchor: buttonAnchor);
        return manager;
    }
}
