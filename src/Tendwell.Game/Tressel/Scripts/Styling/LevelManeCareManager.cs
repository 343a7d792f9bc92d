/*
 * Runs the hair salon, where paged tool panels restyle, cut and dye the pony's two mane parts and
 * tail. NextItem and PreviousItem both lock the pressed button, send the current panel out with
 * Leave, move currentPhase and bring the new panel in with Arrive, so Leave must run before the
 * index changes. Style and ManeColor change a picture and its shared value together. ManeCut
 * changes only the picture's scale, and ManeCutSaveLenght has to be called to keep the result.
 * Colour selection feeds ManeColor through selectedColor.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tressel;

/// <summary>
/// "Tressel_LevelManeCare": scissors shorten a hair part, curlers wave or curl it, the iron straightens it and the dye
/// brush colours it from the palette. The tools sit on panels paged with next and previous; the last panel holds the
/// palette. Styles and colours reach the shared state at once, lengths through <see cref="ManeCutSaveLenght"/>.
/// </summary>
public class LevelManeCareManager : Component
{
    public const string ArriveLeft = "PhaseArriveFromLeft", ArriveRight = "PhaseArriveFromRight";
    public const string DepartLeft = "PhaseDepartToLeft", DepartRight = "PhaseDepartToRight";
    /// <summary>
    /// NoColor lies outside the range of list indices, so the first SelectColor(0) differs from it
    /// and gets past the test for an unchanged choice; starting at 0 would leave the brush and the
    /// check marks unset.
    /// </summary>
    public const int NoColor = -200, DyePanel = 4;
    public const float PagerLockSeconds = 1.2f, PaletteDelay = 0.5f, CutSteps = 250f;

    public SceneObject? characterHolder;
    public SceneObject? colorPaletteHolder;
    public Image? dyeOnBrush;
    public SceneObject? buttonNextItem, buttonPrevItem;
    public SceneObject[] gamePhases = [];
    public int currentPhase;
    /// <summary>
    /// One flag per hair part, so each part plays its change animation only the first time it is
    /// styled or dyed, until ResetParticleFlag.
    /// </summary>
    public bool[] particleShown = new bool[PonyHair.Count];
    public int selectedColor = NoColor;
    public CharacterSetUp? characterSetUpReference;
    public int tempPhaseIndex;

    /// <summary>
    /// Target scales in part order: first mane part, second mane part, tail. X is the width and Y
    /// the length at the end of a cut.
    /// </summary>
    private static readonly Vector3[] CutThresholds = [new(0.8f, 0.6f, 1f), new(0.9f, 0.7f, 1f), new(0.7f, 0.7f, 1f)];

    private Data_DressUpContent? Catalogue => characterSetUpReference?.dressUpData;

    protected override void OnCreated()
    {
        if (characterHolder != null) GlobalVariables.InstantiateCharacter(characterHolder);
        ResetParticleFlag();
    }

    protected override void OnStart()
    {
        // The holder's child order matters: the pony is read from the first child, while Overlay
        // looks for the per-panel objects under the second.
        characterSetUpReference = characterHolder?.Children.FirstOrDefault()?.GetComponent<CharacterSetUp>();
        foreach (var phase in gamePhases) phase.SetActive(false);
        if (gamePhases.Length > 0) gamePhases[0].SetActive(true);
        FillColorPlatte();
        if (gamePhases.Length > 0) gamePhases[0].GetComponent<Animator>()?.Play(ArriveLeft);
        Overlay(0)?.SetActive(true);
        buttonPrevItem?.SetActive(false);
    }

    /// <summary>The per-panel overlay: child <paramref name="panel"/> of the holder's second child.</summary>
    private SceneObject? Overlay(int panel) =>
        characterHolder is { Children.Count: > 1 } h && panel >= 0 && panel < h.Children[1].Children.Count ? h.Children[1].Children[panel] : null;

    public void ResetParticleFlag() => particleShown = new bool[PonyHair.Count];

    public void FillColorPlatte()
    {
        if (colorPaletteHolder == null || Catalogue == null) return;
        var colours = Catalogue.hairColors;
        // Stops at the shorter of the two: with 12 swatches and 10 colours, the last two swatches
        // keep their own colour.
        for (var i = 0; i < colorPaletteHolder.Children.Count && i < colours.Count; i++)
            if (colorPaletteHolder.Children[i].Children.FirstOrDefault()?.GetComponent<Image>() is { } swatch) swatch.Color = colours[i];
        SelectColor(0);
    }

    // ---- paging ----

    public void NextItem()
    {
        // Also covers an empty list: the last index is then -1, and 0 >= -1 returns before any
        // panel is touched.
        if (currentPhase >= gamePhases.Length - 1) return;
        LockPager(buttonNextItem);
        buttonPrevItem?.SetActive(true);
        Leave(DepartRight);
        currentPhase++;
        Arrive(ArriveLeft);
        if (currentPhase == gamePhases.Length - 1)
        {
            buttonNextItem?.SetActive(false);
            // The palette follows the panel after a short delay; ActivateDyePalette checks the
            // page again, since the player may have gone back in the meantime.
            StartSequence(After(PaletteDelay, ActivateDyePalette));
        }
    }

    public void PreviousItem()
    {
        if (currentPhase <= 0) return;
        LockPager(buttonPrevItem);
        buttonNextItem?.SetActive(true);
        // The palette is hidden at once, ahead of its panel's departure, and waits for
        // ActivateDyePalette on the next visit.
        if (currentPhase == gamePhases.Length - 1) gamePhases[currentPhase].Children.FirstOrDefault()?.SetActive(false);
        Leave(DepartLeft);
        currentPhase--;
        Arrive(ArriveRight);
        if (currentPhase == 0) buttonPrevItem?.SetActive(false);
    }

    private void Leave(string state)
    {
        var shown = gamePhases[currentPhase];
        if (shown.GetComponent<Animator>() is { } animator)
        {
            tempPhaseIndex = currentPhase;
            var index = currentPhase;
            // The index is captured now because currentPhase moves on right after Leave, and
            // tempPhaseIndex may be overwritten by another page turn before the wait ends. The
            // callback restores it for DeactivatePhaseAfterAnimation, which spares the panel if it
            // has become current again.
            StartSequence(After(PonyHair.DepartSeconds(animator), () => { tempPhaseIndex = index; DeactivatePhaseAfterAnimation(); }));
            animator.Play(state);
        }
        Overlay(currentPhase)?.SetActive(false);
    }

    private void Arrive(string state)
    {
        gamePhases[currentPhase].SetActive(true);
        gamePhases[currentPhase].GetComponent<Animator>()?.Play(state);
        Overlay(currentPhase)?.SetActive(true);
    }

    private void LockPager(SceneObject? pressed)
    {
        // Blocks a repeated press while the panels move; the timer then makes both pager buttons
        // pressable again, whether or not they are showing.
        if (pressed?.GetComponent<Button>() is { } b) b.Interactable = false;
        StartSequence(After(PagerLockSeconds, ActivateButtons));
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    public void ActivateButtons()
    {
        foreach (var b in new[] { buttonNextItem, buttonPrevItem })
            if (b?.GetComponent<Button>() is { } button) button.Interactable = true;
    }

    public void ActivateDyePalette()
    {
        if (currentPhase == gamePhases.Length - 1) gamePhases[currentPhase].Children.FirstOrDefault()?.SetActive(true);
    }

    public void DeactivatePhaseAfterAnimation()
    {
        // A panel paged back to before its departure ended stays.
        if (tempPhaseIndex >= 0 && tempPhaseIndex < gamePhases.Length && tempPhaseIndex != currentPhase) gamePhases[tempPhaseIndex].SetActive(false);
    }

    // ---- hair ----

    public void ManeCut(int maneIndex)
    {
        if (PonyHair.Part(characterSetUpReference, maneIndex) is { } hair) StartSequence(CCut(hair, CutThresholds[maneIndex]));
    }

    private static IEnumerator CCut(Image hair, Vector3 threshold)
    {
        // A full cut from scale 1 takes 250 fixed steps. For the first mane part the step is 0.2 /
        // 250 = 0.0008 in X and 0.4 / 250 = 0.0016 in Y, ending near 0.8 by 0.6. Z stays as it is.
        var step = new Vector3((1f - threshold.X) / CutSteps, (1f - threshold.Y) / CutSteps, 0f);
        yield return Wait.EndOfFrame();
        // The length is tested afresh before each step, so hair already at or below the threshold
        // is not cut further.
        while (hair.Transform.LocalScale.Y > threshold.Y)
        {
            yield return Wait.FixedStep();
            hair.Transform.LocalScale -= step;
        }
    }

    /// <summary>
    /// Takes the scales as they stand at the call, even halfway through a cut.
    /// CharacterSetUp.DressOn sets each scale from these shared lengths, so an unsaved cut is lost
    /// at the next redraw.
    /// </summary>
    public void ManeCutSaveLenght()
    {
        if (characterSetUpReference is not { } pony) return;
        if (pony.mane1Obj != null) GlobalVariables.currentMane1Lenght = pony.mane1Obj.Transform.LocalScale;
        if (pony.mane2Obj != null) GlobalVariables.currentMane2Lenght = pony.mane2Obj.Transform.LocalScale;
        if (pony.tailObj != null) GlobalVariables.currentTailLenght = pony.tailObj.Transform.LocalScale;
    }

    /// <summary>
    /// The second argument is the index in the part's catalogue list, where 0 is the pony's own
    /// hair; the order of the lists must therefore be wave, curl, straight from entry 1 on.
    /// </summary>
    public void ManeWave(int maneIndex) => Style(maneIndex, 1);
    public void ManeCurl(int maneIndex) => Style(maneIndex, 2);
    public void ManeIron(int maneIndex) => Style(maneIndex, 3);

    private void Style(int maneIndex, int style)
    {
        Log.Info("Peglanje");
        if (PonyHair.Part(characterSetUpReference, maneIndex) is not { } hair || Catalogue is not { } data) return;
        var styles = maneIndex switch { 0 => data.mane1, 1 => data.mane2, _ => data.tail };
        // With a list too short for the style, At gives entry 0. The requested number is still
        // stored below, and DressOn resolves it by the same rule, so the same hair shows later.
        hair.Sprite = Data_DressUpContent.At(styles, style, Log) ?? hair.Sprite;
        Sparkle(maneIndex, hair);
        switch (maneIndex)
        {
            case 0: GlobalVariables.currentMane1 = style; break;
            case 1: GlobalVariables.currentMane2 = style; break;
            default: GlobalVariables.currentTail = style; break;
        }
    }

    public void ManeColor(int maneIndex)
    {
        if (PonyHair.Part(characterSetUpReference, maneIndex) is not { } hair || Catalogue is not { } data) return;
        // Covers NoColor as well as an index past the list; the hair and the stored colour then
        // stay unchanged.
        if (selectedColor < 0 || selectedColor >= data.hairColors.Count) return;
        var colour = data.hairColors[selectedColor];
        hair.Color = colour;
        Sparkle(maneIndex, hair);
        switch (maneIndex)
        {
            case 0: GlobalVariables.currentMane1Color = colour; break;
            case 1: GlobalVariables.currentMane2Color = colour; break;
            default: GlobalVariables.currentTailColor = colour; break;
        }
    }

    private void Sparkle(int maneIndex, Image hair)
    {
        // The flag is set even when the part has no such animation, and it is shared by styling
        // and dyeing: a part that sparkled when curled does not do so again when coloured.
        if (!particleShown[maneIndex] && hair.GetComponent<Animator>() is { } a && a.HasState(CharacterSetUp.ChangeItemState)) a.Play(CharacterSetUp.ChangeItemState);
        particleShown[maneIndex] = true;
    }

    public void SelectColor(int index)
    {
        // Choosing the current colour again, or one the catalogue lacks, changes nothing, so the
        // swatch marks and the brush always agree with selectedColor.
        if (index == selectedColor || Catalogue is not { } data || index < 0 || index >= data.hairColors.Count) return;
        selectedColor = index;
        if (dyeOnBrush != null) dyeOnBrush.Color = data.hairColors[index];
        if (colorPaletteHolder != null)
            for (var i = 0; i < colorPaletteHolder.Children.Count; i++)
                colorPaletteHolder.Children[i].Find("Check")?.SetActive(i == index);
        // A new colour makes the dye brush draggable again.
        DyeBrush?.GetComponent<BasicEffects_Other>()?.Effect_EnableDragableItem(true);
    }

    /// <summary>
    /// Found by position, as the third child of the fifth panel, so reordering the panels or their
    /// children changes which object is made ready; with fewer of either the result is null.
    /// </summary>
    private SceneObject? DyeBrush => gamePhases.Length > DyePanel && gamePhases[DyePanel].Children.Count > 2 ? gamePhases[DyePanel].Children[2] : null;

    /// <summary>Every panel's tool is made ready again (each panel's last child), then the pony is unstyled.</summary>
    public void ResetPony()
    {
        foreach (var panel in gamePhases)
            panel.Children.LastOrDefault()?.GetComponent<BasicEffects_Other>()?.Effect_EnableDragableItem(true);
        // Puts the shared lengths back to scale 1 and redraws, so cuts are undone along with
        // styles, dye and worn items.
        characterSetUpReference?.ResetCharacter();
    }
}
