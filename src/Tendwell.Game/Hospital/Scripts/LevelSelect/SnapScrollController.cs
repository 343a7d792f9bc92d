using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital game's patient carousel: opens at the patient just unlocked, else at the one last chosen, and can
/// choose the centred card without a lock check.
/// </summary>
public class SnapScrollController : TrayCarousel
{
    protected override TrayGame Game => HospitalGame.Value;

    protected override int StartIndex =>
        GlobalVariables.playCharacterUnlockAnimation ? GlobalVariables.lastUnlockedCharacterIndex : GlobalVariables.selectedCharacterIndex;

    /// <summary>Only the centred card answers; the treatment starts behind the curtain 1.2 s later.</summary>
    public void SelectCharacter(int index)
    {
        if (index != currentCharacter) return;
        SoundManager.PlaySound("CharacterSelected");
        GlobalVariables.selectedCharacterIndex = index;
        var menu = Engine.Find("Canvas")?.GetComponent<MenuManager>();
        menu?.SetCurtainBlocking(true);
        if (index >= 0 && index < listOfCharacters.Count) listOfCharacters[index].GetComponent<Animator>()?.Play("CharacterSelected");
        StartSequence(SelectCharacterSequence(menu));
    }

    private IEnumerator SelectCharacterSequence(MenuManager? menu)
    {
        yield return Wait.Seconds(1.2f);
        GlobalVariables.playLoadingDepart = true;
        menu?.LoadSceneWithLoading(HospitalScenes.Level);
    }
}
