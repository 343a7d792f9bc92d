using Tendwell.Engine;
namespace Tendwell.Game.Treatment;

/// <summary>
/// Hands a generation-B level manager the chosen patient's pictures: the limb's two views and what reaches out of
/// them, the marks that differ by patient, the sewing wound's tint and the nail panels. Each game names its own
/// art folder, picture kinds and tools; inside a game's art the file names follow one pattern.
/// </summary>
public sealed class LimbDress(GameEngine engine, int patients, Func<string, TreatmentTool> toolOf)
{
    /// <summary>A game's limb art: its folder and the kinds of its patient pictures ("hand_front" …) and nail ("finger", "toe").</summary>
    public sealed record Art(string Root, string Front, string Back, string FrontExtension, string BackExtension, string Nail);

    /// <summary>The level's picture slots of the limb.</summary>
    public sealed record Views(IPaintable Front, IPaintable Back, IPaintable FrontExtension, IPaintable BackExtension, Animator Turn);

    /// <summary>The tools whose spots show the patient's own marks.</summary>
    public sealed record MarkTools(string Calluses, string FrontCuts, string BackCuts, string Bite, string Needle);

    public Sprite?[] PerPatient(Func<int, string> art) =>
        Enumerable.Range(1, patients).Select(n => (Sprite?)engine.Resources.LoadSprite(art(n))).ToArray();

    /// <summary><paramref name="size"/> pictures per patient, patient by patient; both numbers start at 1.</summary>
    public Sprite?[] Blocks(int size, Func<int, int, string> art) =>
        Enumerable.Range(1, patients).SelectMany(n => Enumerable.Range(1, size).Select(k => (Sprite?)engine.Resources.LoadSprite(art(n, k)))).ToArray();

    public IPaintable[] Spots(string tool, Func<string, bool>? place = null) => toolOf(tool).allTargetItems
        .Where(s => place == null || place(s.Name)).Select(s => (IPaintable)s.GetComponent<SpriteRenderer>()!).ToArray();

    public void Dress(LimbLevel m, Art art, Views views, MarkTools tools, SceneObject canvas, Color[] skins)
    {
        string Injury(string name) => $"{art.Root}Injuries/{name}.svg";
        string Panel(string name) => $"{art.Root}Panels/{name}.svg";
        string Patient(string kind, int n) => $"{art.Root}Patients/{kind}_{n}.svg";

        m.handAnimator = views.Turn;
        m.frontHandImageHolder = views.Front;
        m.backHandImageHolder = views.Back;
        m.frontHandExtensionImageHolder = views.FrontExtension;
        m.backHandExtensionImageHolder = views.BackExtension;
        m.handFronts = PerPatient(n => Patient(art.Front, n));
        m.handBacks = PerPatient(n => Patient(art.Back, n));
        m.frontHandExtensions = PerPatient(n => Patient(art.FrontExtension, n));
        m.backHandExtensions = PerPatient(n => Patient(art.BackExtension, n));
        m.fingerCallusesHolders = Spots(tools.Calluses);
        m.fingerCalluses = PerPatient(n => Injury($"callus_{n}"));
        m.frontHandCutsHolders = Spots(tools.FrontCuts);
        m.frontHandCuts = Blocks(3, (n, k) => Injury($"cut_front_{n}_{k}"));
        m.backHandCutsHolders = Spots(tools.BackCuts);
        m.backHandCuts = Blocks(3, (n, k) => Injury($"cut_back_{n}_{k}"));
        m.biteImageHolder = Spots(tools.Bite)[0];
        m.biteImages = PerPatient(n => Injury($"bite_{n}"));
        // The tint goes on the wound that shows (its near-white rim takes the patient's skin).
        m.sewingWoundImageHolder = SewingWoundSpots.OpenWound(toolOf(tools.Needle));
        m.sewingWoundColours = skins;
        var (nails, left, right) = NailPanels.PatientPictures(canvas);
        m.fingerImageHolders = nails;
        m.fingers = PerPatient(n => Panel($"nail_{art.Nail}_{n}"));
        m.zanoktice1Holders = left;
        m.zanoktice1 = PerPatient(n => Panel($"hangnail_left_{n}"));
        m.zanoktice2Holders = right;
        m.zanoktice2 = PerPatient(n => Panel($"hangnail_right_{n}"));
        m.phasesHolder = [];
    }
}
