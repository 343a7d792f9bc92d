using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>The X-ray plate of the treatment room: its window shows the skeleton lined up with the cat on the table.</summary>
public static class CatLevelXray
{
    private const string Art = CatLevelPatients.Art + "Xray/";

    /// <summary>Where the plate waits, clear of the cat's arm.</summary>
    public static readonly Vector2 StartPosition = new(-190, -230);

    /// <summary>
    /// Builds the plate "Rendgen" on the doctor panel, above the patient holder. The bones are placed so that they cover
    /// the patient canvas whatever the plate's position; the fracture spot is the "BonesImage" collider.
    /// </summary>
    public static SceneObject Plate(SceneObject doctor, SceneObject patientHolder, GameEngine engine)
    {
        var res = engine.Resources;
        var plate = SceneKit.Place(doctor.AddChild("Rendgen", ui: true), StartPosition, new Vector2(300, 260));
        plate.AddComponent<Image>(i => i.Sprite = res.LoadSprite(Art + "xray_plate.svg"));
        // The window is (40, 40)-(260, 220) of the plate: centred, 220 x 180.
        var window = SceneKit.Place(plate.AddChild("Window", ui: true), Vector2.Zero, new Vector2(220, 180));
        window.AddComponent<RectMask2D>();
        var table = patientHolder.RectTransform!.AnchoredPosition;
        var bones = SceneKit.Picture(window, "Bones", res.LoadSprite(Art + "xray_bones.svg"), table - StartPosition, new Vector2(480, 640));
        bones.RaycastTarget = false;
        var spot = SceneKit.Picture(bones.SceneObject, "BonesImage", res.LoadSprite(Art + "fracture_spot.svg"), CatLevelPatients.C(317, 461), new Vector2(80, 80));
        spot.RaycastTarget = false;
        spot.SceneObject.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(80, 80); b.IsTrigger = true; });
        // Smaller than the window, so the crack is found only once it shows well inside it.
        plate.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(100, 100); b.IsTrigger = true; });
        plate.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Rendgen(res.LoadSprite(Art + "xray_plate.svg"), res.LoadSprite(Art + "xray_plate_found.svg")));
        plate.AddComponent<Rendgen>(r => r.bonesImage = bones.SceneObject);
        plate.SetActive(false);
        return plate;
    }
}
