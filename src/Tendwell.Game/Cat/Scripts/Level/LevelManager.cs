/*
 * Runs each treatment as a chain of timed sequences over missionItems. SetCurrentLevel copies the
 * front patient's tools and starts the first. A tool then reports through FillProgressBar or
 * FinishedUsingItem, both guarded by _itemDone, and FinishingSequence hides it and starts the next
 * or offers the high five. HighFiveSequence returns the cat to the reception and ChangePatients
 * sets both cats walking. currentMissionItemIndex, _itemProgress and _itemDone describe one entry
 * and must change together, or a report would count for the wrong tool.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

namespace Cat;

/// <summary>
/// The endless clinic: two cats wait in the reception, the front one is treated with the ordered tool list of its
/// drawn injury, high-fives, walks out, and the waiting one walks in while a new one is made behind it.
/// </summary>
public partial class LevelManager : Component, IMiniGameClinic, Tendwell.Game.Frame.IHoldsInterstitial
{
    /// <summary>
    /// FinishingSequence plays no transition after an entry named here. A new panel also needs its
    /// name in the switch of StartAppropriateItemGame, or it will not start.
    /// </summary>
    public static readonly string[] MiniGames =
        ["CraneGame", "MouthMiniGame", "BonesPuzzleGame", "MagicPotionGame", "SeekAndDestroyBacterias", "SewingWound", "TeethGame"];

    public SceneObject[] allMissionItems = [];
    public ObjectTemplate[] deceasedCharacters = [];
    /// <summary>
    /// A copy of the patient's own list in treatment order. The same object may appear twice, as
    /// the needle does.
    /// </summary>
    public List<SceneObject> missionItems = [];
    public int currentMissionItemIndex;
    public SceneObject? removedThorns;
    public SceneObject? thermometerProgressBar;
    public SceneObject? itemsProgressbar;
    public SceneObject? bonesGameProgressBar;
    public SceneObject? doctorMenu, patientMenu;
    public MenuManager? menuManager;
    public SceneObject? highFiveHand;
    public SceneObject? patient, nextPatient;
    public SceneObject? craneGame, mouthBacteriaGame, bonesPuzzleGame, magicPotionGame, seekAndDestroyBacteriasGame, sewingWoundGame, teethGame;
    public SceneObject? plastersScrollRect, foodScrollRect;
    public SceneObject? rendgenItem;
    public SceneObject? plastersPlateHolder, foodPlateHolder;
    public SceneObject? doctorMenuPatientHolder, patientesMenuPatientsHolder;
    public static int plastersPasted;
    /// <summary>
    /// The picture waiting to become a piece, shared by plasters and food. CreatePiece uses it up,
    /// and null means nothing is chosen.
    /// </summary>
    public Sprite? clickedPlasterImage;
    public ObjectTemplate? plaster, food;
    public Sprite[] injuryImages = [];
    public SceneObject[] hospitalBackgrounds = [], receptionBackgrounds = [];
    public SceneObject? transitionAnimationHolder;
    public Sprite? fixedThornAndWoundSprite;
    public SceneObject? woundForSewing;
    public SceneObject? potionPouringPosition;
    public SceneObject? starAnimationHolder, starParticlesHolder;
    public Text? starsNumberEndHolder;
    public SceneObject? settingsButton, soundButton;
    public ParticleSystem? successParticle, sparcleParticle;
    public Button? playPatientButton1, playPatientButton2;
    public SceneObject? newHospitalUnlockedAnimationHolder;
    public SceneObject? bonusStarPopup;
    public bool bonusPopupActive, rewardPlayerWithOneStar;
    public static LevelManager? levelManager;

    /// <summary>Where a new patient stands in the reception: the front place and the waiting place.</summary>
    public static readonly Vector2 FrontPlace = new(-17, -66), WaitingPlace = new(853, -66);

    // The current entry's logical progress, summed and capped at 1; the bar only shows it. A tool finishes once.
    private float _itemProgress;
    private bool _itemDone;
    /// <summary>
    /// Kept so that a new fill or a new entry can stop the running animation before it moves the
    /// bar further.
    /// </summary>
    private Sequence? _barAnimation;

    /// <summary>The current entry's progress toward its completion, 0 to 1.</summary>
    public float ItemProgress => _itemProgress;

    /// <summary>True once the current entry has finished (a repeat report is ignored).</summary>
    public bool CurrentItemDone => _itemDone;

    // From the last tool until the high five's stars have shown, the treated cat is the child's to see.
    private bool _endShowing;

    public bool HoldsInterstitial => _endShowing;

    /// <summary>
    /// Looked up on each read, so it follows whatever patient currently refers to.
    /// </summary>
    public Patient? CurrentPatient => patient?.GetComponent<Patient>();

    protected override void OnCreated()
    {
        patient = MakePatient("Patient", FrontPlace);
        nextPatient = MakePatient("NextPatient", WaitingPlace);
        bonusPopupActive = false;
        rewardPlayerWithOneStar = false;
        levelManager = this;
        MiniGameClinic.Current = this;
    }

    // What the mini-game panels read and call back.
    SceneObject? IMiniGameClinic.SuccessParticle => successParticle?.SceneObject;
    SceneObject? IMiniGameClinic.TransitionAnimationHolder => transitionAnimationHolder;
    SceneObject? IMiniGameClinic.PotionPouringPosition => potionPouringPosition;
    SceneObject? IMiniGameClinic.WoundForSewing => woundForSewing;
    SceneObject? IMiniGameClinic.ItemsProgressbar => itemsProgressbar;
    SceneObject? IMiniGameClinic.EarLampHolder => CurrentPatient?.earLampHolder;
    bool IMiniGameClinic.PopupOpened => menuManager is { popupOpened: true };
    void IMiniGameClinic.ShowDoctorMenu() => menuManager?.ShowMenu(doctorMenu);

    protected override void OnDestroyed()
    {
        // The check keeps a manager that is destroyed late from clearing a reference that already
        // points to another one.
        if (levelManager == this) levelManager = null;
    }

    /// <summary>A copy of a random patient template, standing in the reception at a place.</summary>
    internal SceneObject MakePatient(string name, Vector2 place)
    {
        // Needs at least one template, since an empty array has no element to index.
        var template = deceasedCharacters[Random.Range(0, deceasedCharacters.Length)];
        var copy = Engine.Instantiate(template, ReceptionRow);
        copy.Transform.LocalScale = Vector3.One;
        copy.RectTransform!.AnchoredPosition = place;
        copy.Name = name;
        copy.SetActive(true);
        // Comes after the name is set, because the mission setup logs it.
        SetCharactersMissions(copy);
        return copy;
    }

    internal SceneObject ReceptionRow => patientesMenuPatientsHolder!.Children[0];

    protected override void OnFrame()
    {
        // A press with nothing selected in the UI drops the chosen picture, so a later CreatePiece
        // makes nothing.
        if (Input.WentDown && Engine.Ui.Selected == null) clickedPlasterImage = null;
    }

    private ItemDragScritp? Drag(SceneObject item) => item.GetComponent<ItemDragScritp>();

    private static Image? BarImage(SceneObject? bar) => bar is { Children.Count: > 0 } ? bar.Children[0].GetComponent<Image>() : null;

    /// <summary>The tool bar's shown fill (the image on its first child).</summary>
    public float BarFill => BarImage(itemsProgressbar)?.FillAmount ?? 0f;

    public void SetCurrentLevel() => StartSequence(SetCurrentLevelSequence());

    private IEnumerator SetCurrentLevelSequence()
    {
        if (patient == null) yield break;
        newHospitalUnlockedAnimationHolder?.Children.FirstOrDefault()?.GetComponent<Animator>()?.Play("NewHospitalIdleAnimation");
        PlayTransition();
        // Both button groups stay off until the switch to the doctor's room is complete, which
        // keeps a second tap on them from starting it again during the wait.
        SetFrameButtons(false);
        SetPlayButtons(false);
        yield return Wait.Seconds(0.4f);

        var p = CurrentPatient!;
        missionItems.Clear();
        missionItems.AddRange(p.characterMissionItems);
        p.highfiveHand?.SetActive(false);
        p.toolTray?.SetActive(true);
        // These references belong to the current cat, so they have to be taken again for each
        // patient.
        highFiveHand = p.highfiveHand;
        removedThorns = p.removedThorns;
        thermometerProgressBar = p.thermometerProgressBar;
        menuManager?.ShowMenu(doctorMenu);
        // An object listed twice ends with the state of its last position. The first tool must
        // therefore not appear again later in the list, or it would start hidden.
        for (var i = 0; i < missionItems.Count; i++) missionItems[i].SetActive(i == 0);
        currentMissionItemIndex = 0;
        // The previous patient's last tool left _itemDone true. Without this reset, every report
        // from the new first tool would be ignored.
        ResetItemProgress();
        highFiveHand?.SetActive(false);
        patient.SetParent(doctorMenuPatientHolder, false);
        // The position is relative to the parent, so it is zeroed only after the move into the
        // doctor's holder.
        patient.RectTransform!.AnchoredPosition = Vector2.Zero;
        p.injuryImage?.SceneObject.Parent?.SetActive(false);
        if (missionItems.Count > 0) StartSequence(StartAppropriateItemGame(missionItems[0]));
        ShowBackground(hospitalBackgrounds);
        menuManager?.ShowMenu(doctorMenu);
        SetFrameButtons(true);
        SetPlayButtons(true);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "cat_SetCurrentLevelCoroutine");
    }

    private void ShowBackground(SceneObject[] backgrounds)
    {
        // The rooms of the card the child chose: a sunny card must not open on snow.
        var index = Math.Clamp(GlobalVariables.shownHospital, 1, 8) - 1;
        // Hospital 3 shows entry 2 and hides the others. If the array is too short for the index,
        // all its backgrounds are hidden.
        for (var i = 0; i < backgrounds.Length; i++) backgrounds[i].SetActive(i == index);
    }

    private void ResetItemProgress()
    {
        _itemProgress = 0f;
        _itemDone = false;
        StopSequence(_barAnimation);
        _barAnimation = null;
    }

    /// <summary>Starts one tool or mini-game by the name of its object.</summary>
    public IEnumerator StartAppropriateItemGame(SceneObject item)
    {
        // ResetItemProgress clears only the logical sum, so the shown fill is emptied here before
        // the next tool uses the bar.
        if (BarImage(itemsProgressbar) is { } bar) bar.FillAmount = 0f;
        yield return Wait.Seconds(0.1f);
        var p = CurrentPatient;
        var holder = p?.notAnimatedObjectsHolder;
        // Tools are chosen by scene object name. An unlisted or renamed object falls through
        // silently: it is visible but its game never starts.
        switch (item.Name)
        {
            case "NoseDropsBottle" or "MouthSpray" or "AlcoholCoton" or "Creme" or "EarLamp" or "CottonStickItem" or "UltraSound":
                item.GetComponent<HoldingItemOverItem>()?.HoldingItemStartGame();
                Lift(item, holder);
                break;
            case "IceBag" or "BandageItem" or "Vakcine" or "Spoon" or "Needle" or "CottonPiece":
                item.GetComponent<DragItemToAppropriatePlace>()?.StartDraggAndDropGame();
                Lift(item, holder);
                break;
            case "PincetteItem":
                StartPincette(item, p?.removedThorns, holder);
                break;
            case "ClampItem":
                StartPincette(item, p?.removedCreatures, holder);
                break;
            case "ShawingItem" or "TickRemovalBottle":
                item.GetComponent<ShawingItem>()?.StartShawingWoundsGame();
                Lift(item, holder);
                break;
            case "ThermometerItem":
                // Only the bar's frame is shown here. Measuring begins when ThermometerItem
                // touches the mouth.
                if (p?.thermometerProgressBar?.Parent is { } frame) { frame.SetActive(true); Lift(frame, holder); }
                break;
            case "Rendgen":
                item.SetActive(true);
                item.GetComponent<Rendgen>()?.SetStartPosition();
                item.GetComponent<Animator>()?.Play("RendgenIdle");
                break;
            case "MagicPotionGame" or "BonesPuzzleGame" or "CraneGame" or "MouthMiniGame" or "SeekAndDestroyBacterias" or "TeethGame" or "SewingWound":
                menuManager?.ShowMenu(item);
                // The panel is shown before its game starts. Injury lists include a panel only
                // when a starter is set and CanStart accepts it.
                MiniGameStarter?.Invoke(item);
                break;
            case "PlastersScrollRect":
                // The count is static and outlives a patient, so each plaster step has to begin
                // again from zero.
                plastersPasted = 0;
                itemsProgressbar?.SetActive(false);
                plastersPlateHolder?.SetActive(true);
                foodPlateHolder?.SetActive(false);
                break;
            case "FoodScrollRect":
                foodPlateHolder?.SetActive(true);
                plastersPlateHolder?.SetActive(false);
                break;
        }
    }

    /// <summary>Starts a mini-game panel's own game; the scene wires it to the panels' managers.</summary>
    public Action<SceneObject>? MiniGameStarter { get; set; }

    private void StartPincette(SceneObject item, SceneObject? tray, SceneObject? holder)
    {
        // The tray is lifted before the pincette, so where they share a parent the pincette is
        // drawn in front.
        if (tray != null) { tray.SetActive(true); Lift(tray, holder); }
        item.GetComponent<PincetteItem>()?.StartPinceteAndThornsGame();
        Lift(item, holder);
    }

    /// <summary>
    /// Brings a tool to the front of the still holder's layer. The cat's animations move only its limbs, never the
    /// tray, so the tool stays where it is and keeps its place in the tray.
    /// </summary>
    private static void Lift(SceneObject item, SceneObject? holder)
    {
        _ = holder;
        item.SetAsLastSibling();
    }

    public void FillProgressBarForAmount(float amount) => FillProgressBar(amount);

    /// <summary>
    /// Adds a tool's progress. The sum is kept apart from the animated bar and capped at 1, so overlapping fills
    /// finish the tool exactly once, however they interleave.
    /// </summary>
    public void FillProgressBar(float amount)
    {
        if (_itemDone || missionItems.Count == 0) return;
        _itemProgress = Math.Min(1f, _itemProgress + amount);
        // Float sums can land just under 1, and the margin lets them count as full. Progress of
        // 0.8 plus 0.2 finishes the tool, while 0.8 plus 0.1 only moves the bar.
        var full = _itemProgress >= 0.999f;
        if (full) _itemDone = true;
        // The stopped animation loses nothing, because the new one runs from the shown fill to the
        // whole sum. A full fill's animation is not replaced this way, since _itemDone turns later
        // fills away above.
        StopSequence(_barAnimation);
        _barAnimation = StartSequence(AnimateBar(_itemProgress, full));
    }

    private IEnumerator AnimateBar(float target, bool finish)
    {
        var bar = BarImage(itemsProgressbar);
        // A rise of 0.2 takes about ten steps, or 0.2 seconds. With no bar image the loop is
        // skipped, yet a full tool still finishes.
        while (bar != null && bar.FillAmount < target)
        {
            bar.FillAmount = Math.Min(target, bar.FillAmount + 0.02f);
            yield return Wait.Seconds(0.02f);
        }
        if (!finish) yield break;
        itemsProgressbar?.SetActive(false);
        yield return Wait.Seconds(1f);
        // Starts the sequence directly, because FinishedUsingItem would see _itemDone already set
        // and treat this as a repeat.
        StartSequence(FinishingSequence());
    }

    /// <summary>Fever bar down by an amount, in small steps.</summary>
    public IEnumerator LowerThermometerProgressBar(float amount)
    {
        var image = thermometerProgressBar?.GetComponent<Image>();
        if (image == null) yield break;
        // Remembered before the loop, since the fill itself changes. A start of 1 and an amount of
        // 0.2 stop near 0.8, and an empty bar ends the loop early.
        var start = image.FillAmount;
        // The hot forehead fades with the fever: the three cooling tools lower it by 0.6 in all.
        var forehead = CurrentPatient?.forhead?.GetComponent<Image>();
        while (image.FillAmount > start - amount && image.FillAmount > 0f)
        {
            image.FillAmount -= 0.02f;
            // Each step removes about 0.033 of alpha, so one tool's ten or so steps fade the
            // forehead by a third.
            if (forehead != null) forehead.Color = forehead.Color with { A = Math.Max(0f, forehead.Color.A - 0.02f / 0.6f) };
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>Ends the current entry; a second report for the same entry is ignored, so no tool is skipped.</summary>
    public void FinishedUsingItem()
    {
        if (_itemDone)
        {
            Log.Info($"Cat clinic: a repeat finish of {CurrentItemName} was ignored");
            return;
        }
        _itemDone = true;
        StartSequence(FinishingSequence());
    }

    public string CurrentItemName => currentMissionItemIndex < missionItems.Count ? missionItems[currentMissionItemIndex].Name : "";

    private IEnumerator FinishingSequence()
    {
        // Covers an empty tool list, where there is no entry to finish.
        if (currentMissionItemIndex >= missionItems.Count) yield break;
        var entry = missionItems[currentMissionItemIndex];
        DisableSettingsAndSoundButtons();
        if (entry.Name is "IceBag" or "Spoon" or "NoseDropsBottle")
        {
            StartSequence(LowerThermometerProgressBar(0.2f));
            // Lowering the fever by 0.2 takes about 0.2 seconds, so the bar settles well before
            // the tool is hidden.
            yield return Wait.Seconds(1.5f);
        }
        if (!MiniGames.Contains(entry.Name))
        {
            PlayTransition();
            yield return Wait.Seconds(0.25f);
            yield return Wait.Seconds(0.25f);
            if (entry.Name == "ThermometerItem") CurrentPatient?.mouth?.GetComponent<Animator>()?.Play("MouthClosed");
        }
        TurnOffAdditionalItems(entry);
        // The cotton piece is left visible here and in HighFiveSequence, so hiding it is not this
        // class's job at either point.
        if (entry.Name != "CottonPiece") entry.SetActive(false);
        if (currentMissionItemIndex + 1 < missionItems.Count)
        {
            // No wait lies between moving the index and clearing the progress, so no report can
            // fall between the two and count for the wrong entry.
            currentMissionItemIndex++;
            ResetItemProgress();
            var next = missionItems[currentMissionItemIndex];
            next.SetActive(true);
            StartSequence(StartAppropriateItemGame(next));
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "cat_finishUsingItem");
        }
        else
        {
            Log.Info("All items used!");
            // _itemDone stays true after the last tool, so late reports are ignored until the next
            // treatment resets it. HighFiveSequence is what lowers this flag again.
            _endShowing = true;
            itemsProgressbar?.SetActive(false);
            CurrentPatient?.highfiveHand?.SetActive(true);
            CurrentPatient?.CharacterHappy();
        }
        EnableSettingsAndSoundButtons();
    }

    /// <summary>The second plaster is on: the plaster step is done.</summary>
    public void PlastersDone() => FinishedUsingItem();

    public void TurnOffAdditionalItems(SceneObject item)
    {
        // Hides the tray that StartPincette showed for this tool.
        if (item.Name == "PincetteItem") removedThorns?.SetActive(false);
        else if (item.Name == "ClampItem") CurrentPatient?.removedCreatures?.SetActive(false);
    }

    public void HighFivePressed() => StartSequence(HighFiveSequence());

    private IEnumerator HighFiveSequence()
    {
        if (menuManager is { popupOpened: true }) yield break;
        if (CurrentPatient is not { } p) yield break;
        SetPlayButtons(false);
        // Turned off before the first wait, so a second tap on the paw cannot count the same
        // patient twice.
        if (p.HighFiveButton is { } paw) paw.Enabled = false;
        if (starsNumberEndHolder != null) starsNumberEndHolder.Content = "";
        starAnimationHolder?.GetComponent<Animator>()?.Play("StarAquired", 0, 0f);
        starParticlesHolder?.GetComponent<ParticleSystem>()?.Play();
        SoundManager.Instance?.PlayHighFiveSound();
        DisableSettingsAndSoundButtons();
        GlobalVariables.patientsDone++;
        yield return Wait.Seconds(2f);

        // Lowered before the request below, since HoldsInterstitial is true for as long as this is
        // set.
        _endShowing = false;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "cat_HighFivePressedCoroutine");
        PlayTransition();
        yield return Wait.Seconds(0.45f);

        EnableSettingsAndSoundButtons();
        starParticlesHolder?.GetComponent<ParticleSystem>()?.Stop();
        // The frame around the fever bar was shown by the thermometer step, so only injuries that
        // used it have something to hide.
        if (thermometerProgressBar is { ActiveInHierarchy: true }) thermometerProgressBar.Parent?.SetActive(false);
        foreach (var item in missionItems)
            if (item.Name != "CottonPiece") item.SetActive(false);
        currentMissionItemIndex = 0;
        p.highfiveHand?.SetActive(false);
        p.toolTray?.SetActive(false);
        menuManager?.ShowMenu(patientMenu);
        // The cat goes back into the reception row before ChangePatients, so that it walks out
        // there and not in the doctor's room.
        patient!.SetParent(ReceptionRow, false);
        StartSequence(ChangePatients());
    }

    public IEnumerator ChangePatients()
    {
        var leaving = CurrentPatient;
        leaving?.mouth?.GetComponent<Animator>()?.Play("MouthOpen");
        yield return Wait.Seconds(0.5f);
        // Each walk runs as a sequence of the patient's own component. This method does not
        // reassign patient or nextPatient.
        if (leaving != null) leaving.StartSequence(leaving.CharacterLeaving());
        if (nextPatient?.GetComponent<Patient>() is { } coming) coming.StartSequence(coming.CharacterComing());
        SoundManager.Instance?.PlayCatWalkingSound();
    }

    public void CreatePlaster() => CreatePiece(plaster, plastersScrollRect);

    public void CreateFood() => CreatePiece(food, foodScrollRect);

    private void CreatePiece(ObjectTemplate? template, SceneObject? tray)
    {
        if (clickedPlasterImage == null || template == null || doctorMenu == null) return;
        var piece = Engine.Instantiate(template, doctorMenu);
        piece.Transform.LocalScale = Vector3.One;
        Engine.Spaces.PlaceAtScreen(piece, Input.Position);
        if (piece.GetComponent<Image>() is { } image) image.Sprite = clickedPlasterImage;
        // Cleared so that one choice makes one piece.
        clickedPlasterImage = null;
        // Nothing in this class turns scrolling back on, so whatever handles the piece afterwards
        // has to.
        if (tray?.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = false;
    }

    public void DisableSettingsAndSoundButtons() => SetFrameButtons(false);

    public void EnableSettingsAndSoundButtons()
    {
        // Dropping the pending call makes the delay count from the latest request: calls at 0 and
        // 0.5 seconds enable the buttons once, at 1.18.
        CancelCall(nameof(EnableFrameButtons));
        CallLater(nameof(EnableFrameButtons), 0.68f);
    }

    public void EnableFrameButtons() => SetFrameButtons(true);

    private void SetFrameButtons(bool on)
    {
        if (settingsButton?.GetComponent<Button>() is { } s) s.Enabled = on;
        if (soundButton?.GetComponent<Button>() is { } b) b.Enabled = on;
    }

    private void SetPlayButtons(bool on)
    {
        if (playPatientButton1 != null) playPatientButton1.Enabled = on;
        if (playPatientButton2 != null) playPatientButton2.Enabled = on;
    }

    private void PlayTransition() => transitionAnimationHolder?.GetComponent<Animator>()?.Play("TransitionAnimation", 0, 0f);

    public void DontWantToWatchVideoForStar()
    {
        bonusPopupActive = false;
        // Closes the popup only while it is showing, but the flag above is cleared either way.
        if (bonusStarPopup is { ActiveInHierarchy: true }) menuManager?.ClosePopUpMenu(bonusStarPopup);
    }

    public void ShowVideoReward() { }

    public void SetMissionAccordingToPlague() { }
}
