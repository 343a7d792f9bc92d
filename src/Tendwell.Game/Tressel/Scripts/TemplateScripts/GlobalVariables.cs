using System.Globalization;
using System.Numerics;
using Tendwell.Engine;

namespace Tressel;

/// <summary>
/// The pony game's state for the app's run, never saved: the pony picked, its dress-up and hair choices, the scene
/// the transition loads next. Its object is kept across loads; a copy brought by a scene loaded again removes itself.
/// </summary>
public sealed class GlobalVariables : KeptSingleton<GlobalVariables>
{
    public const string PonyTemplate = "PonyCharacters/CharacterPony";

    public static string applicationID = "";
    public static bool levelIsLoading;
    public static string? sceneToLoad;
    public static int selectedCharacter;
    public static int currentWings, currentDress, currentHeadWear, currentFeetDeco;
    public static int currentMane1, currentMane2, currentTail;
    public static Vector3 currentMane1Lenght = Vector3.One, currentMane2Lenght = Vector3.One, currentTailLenght = Vector3.One;
    public static Color currentMane1Color, currentMane2Color, currentTailColor;
    public static Color ponyDefaultHairColor = new(0, 0, 0, 1);
    public static SceneObject? characterClone;

    protected override void OnKeptCreated()
    {
        Engine.Platform.SetMultiTouch(false);
        applicationID = Engine.Platform.ApplicationId;
    }

    /// <summary>Creates the picked pony as the holder's first child and dresses it from the shared state.</summary>
    public static SceneObject? InstantiateCharacter(SceneObject characterHolder)
    {
        if (characterHolder.Engine is not { } engine) return null;
        var path = PonyTemplate + selectedCharacter.ToString(CultureInfo.InvariantCulture);
        engine.Log.Info("InstantiateCharacter " + path);
        if (engine.Resources.LoadTemplate(path) is not { } template)
        {
            // A pick that names no pony (a damaged index) falls back to the first one rather than leaving the screen empty.
            engine.Log.Warn($"no pony template '{path}'; the first pony stands in");
            selectedCharacter = 0;
            template = engine.Resources.LoadTemplate(PonyTemplate + "0");
            if (template == null) return null;
        }
        var pony = engine.Instantiate(template, characterHolder);
        characterClone = pony;
        pony.Transform.LocalPosition = Vector3.Zero;
        pony.Transform.LocalScale = Vector3.One;
        pony.SetSiblingIndex(0);
        pony.GetComponent<CharacterSetUp>()?.SetUpCharacter();
        return pony;
    }

    public void DisableLog(string msg) => Log.InfoEnabled = false;
}
