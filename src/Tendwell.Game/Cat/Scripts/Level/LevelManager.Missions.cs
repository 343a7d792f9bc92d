using Tendwell.Engine;
using TolvaneSDK;

namespace Cat;

public partial class LevelManager
{
    /// <summary>How many injury kinds each hospital 1 to 8 draws from.</summary>
    public static readonly int[] InjuryKinds = [2, 3, 5, 6, 7, 8, 9, 10];

    /// <summary>The injuries the "v2" flow puts in place of a drawn 1 or 5.</summary>
    public static readonly int[] FlowV2Injuries = [0, 2, 3, 4, 6, 7, 8];

    /// <summary>The injury of each patient, by its object (read by tests and the play-through).</summary>
    public static int InjuryOf(SceneObject character) => character.GetComponent<Patient>()?.injury ?? -1;

    /// <summary>Draws a new patient's injury and builds its ordered tool list.</summary>
    public void SetCharactersMissions(SceneObject character)
    {
        var p = character.GetComponent<Patient>()!;
        var kinds = InjuryKinds[Math.Clamp(GlobalVariables.selectedHospital, 1, 8) - 1];
        var r = Draw(kinds, p);
        GlobalVariables.lastPlayedGame = r;
        var injury = r;
        if (StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_FLOW) == "v2" && r is 1 or 5)
        {
            var choices = FlowV2Injuries.Where(i => Buildable(i, p)).ToArray();
            if (choices.Length > 0) injury = choices[Random.Range(0, choices.Length)];
        }
        Log.Info($"{character.Name}randomInjury={injury}");
        StatManager.Instance.LogSelectLevel("Cat", injury);

        var list = injury;
        if (injury == 9)
        {
            var lists = Enumerable.Range(0, 9).Where(i => Buildable(i, p)).ToArray();
            list = lists[Random.Range(0, lists.Length)];
        }
        p.injury = injury;
        p.listInjury = list;
        p.characterMissionItems.Clear();
        p.characterMissionItems.AddRange(ListOf(list, p)!);
        p.SetHolders(list);
        ShowBackground(receptionBackgrounds);
        if (p.injuryImage != null && injury < injuryImages.Length) p.injuryImage.Sprite = injuryImages[injury];
    }

    /// <summary>
    /// A draw that differs from the last one. Injuries whose tools or panels this scene lacks are left out, so a cat
    /// never waits on a game that is not there.
    /// </summary>
    private int Draw(int kinds, Patient p)
    {
        var open = Enumerable.Range(0, kinds).Where(i => i == 9 || Buildable(i, p)).ToArray();
        if (open.Length < kinds) Log.Info($"Cat clinic: injuries without their tools are left out: {string.Join(",", Enumerable.Range(0, kinds).Except(open))}");
        if (open.All(i => i == GlobalVariables.lastPlayedGame)) return open[0];
        int r;
        do r = open[Random.Range(0, open.Length)]; while (r == GlobalVariables.lastPlayedGame);
        return r;
    }

    private bool Buildable(int injury, Patient p) => ListOf(injury, p) is { } l && l.All(o => o != null);

    /// <summary>The ordered tool list of an injury 0 to 8; null entries are tools the scene lacks.</summary>
    public SceneObject?[]? ListOf(int injury, Patient p) => injury switch
    {
        0 => [p.thermometerItem, p.iceBag, p.noseDropsBottle, p.spoon],
        1 => [p.pincetteItem, p.tickRemovalBottle, p.cremeItem, p.cottonStickItem],
        2 => [p.earLamp, Panel(seekAndDestroyBacteriasGame), p.cottonPieceItem],
        3 => [Panel(mouthBacteriaGame), p.mouthSpray],
        4 => [p.clampItem, Panel(magicPotionGame), p.vakcineItem],
        5 => [p.shawingItem, p.alcoholCotonItem, p.needleItem, Panel(sewingWoundGame), p.needleItem, Panel(sewingWoundGame), plastersScrollRect],
        6 => [p.ultraSoundItem, Panel(craneGame), foodScrollRect],
        7 => [rendgenItem, Panel(bonesPuzzleGame), p.bandageItem],
        8 => [Panel(teethGame)],
        _ => null,
    };

    /// <summary>A mini-game panel counts only once its game can be started.</summary>
    private SceneObject? Panel(SceneObject? panel) => panel != null && MiniGameStarter != null && CanStart(panel) ? panel : null;

    /// <summary>Whether the scene knows how to start this panel's game.</summary>
    public Func<SceneObject, bool> CanStart { get; set; } = _ => false;
}
