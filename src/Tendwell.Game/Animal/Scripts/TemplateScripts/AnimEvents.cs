using System.Globalization;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The receiver of the pets' and tools' animation events. The calls into a mini-game (the end of showering, the
/// tooth to treat) go through hooks the mini-game sets, so the pictures never hold a game's manager.
/// </summary>
public sealed class AnimEvents : Component
{
    public const string MoveAnimNo = "moveAnimNo";
    public const string ToothSelectPath = "PopUps/ToothSelect";
    public const string InjuriesPath = "MainPanel/CharacterInjuriesHolder";

    /// <summary>The bath game's end of showering; set by the bath game.</summary>
    public static Action<AnimEvents>? petShowered;

    /// <summary>Takes the tooth to treat (this object's parent) when the tooth pop-up opens; set by the mouth game.</summary>
    public static Action<SceneObject?>? toothToTreat;

    public Animator? anim;
    public double thermometerValue;
    public Text? thermometerText;

    private Animator? Anim => anim ??= GetComponent<Animator>();

    public void MosquitoAnimEnd() => Anim?.SetInteger(MoveAnimNo, Random.Range(1, 7));

    public void AnimSmackEnd() => SceneObject.Parent?.SendMessage(nameof(AnimSmackEnd));

    public void AnimLiquidIn() => Board(b => b.Play_Sound(b.Liquid));
    public void AnimLiquidStop() => Board(b => b.Stop_Sound(b.Liquid));
    public void AnimCerealIn() => Board(b => b.Play_Sound(b.Cereal));
    public void AnimCerealStop() => Board(b => b.Stop_Sound(b.Cereal));

    public void AnimTissueCleanEnd() { }

    public void SetOrderInLayer() { }

    public void PetShowered() => petShowered?.Invoke(this);

    public void PlaySound(string name) => Board(b => b.PlaySound(name));

    public void StopSound(string name) => Board(b => b.StopSound(name));

    public void OpenToothPopUp()
    {
        var canvas = Engine.Find(AnimalScenes.CanvasName);
        canvas?.GetComponent<MenuManager>()?.ShowPopUpMenu(canvas.Find(ToothSelectPath));
        toothToTreat?.Invoke(SceneObject.Parent);
    }

    public void MouthOpened() => Engine.Find(AnimalScenes.CanvasName)?.Find(InjuriesPath)?.SetActive(true);

    /// <summary>The reading grows by 0.2 and shows 0.2 above the stored value, to one decimal place.</summary>
    public void AddValueToThemometer()
    {
        thermometerValue += 0.2;
        if (thermometerText != null) thermometerText.Content = ThermometerReading(thermometerValue);
    }

    public static string ThermometerReading(double value) =>
        Math.Round(value + 0.2, 1, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture);

    private static void Board(Action<SoundManager> play)
    {
        if (SoundManager.Instance is { } board) play(board);
    }
}
