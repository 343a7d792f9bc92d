/*
 * Runs the frame that each dress-up scene shares, and moves between scenes by way of a curtain and
 * a loading scene. Change records the target index and direction in GlobalVariables and plays the
 * closing curtain; AnimEvents.LoadScene opens the loading scene, where Loading reads both values
 * and loads the target. The new scene's MenuManager then plays the opening curtain from OnCreated.
 * GlobalVariables is what carries the choice, the outfit and the item unlocks across, because each
 * scene has its own MenuManager.
 */
using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Dressup;

/// <summary>
/// The dress-up game's frame on "Canvas" of every scene, on the shared panel frame: the curtain and the scene changes
/// through the transition scene, home and quick action, the prince screen and its rewarded unlocks, the wardrobe's
/// rewarded item unlocks and outfit setters, interstitial asks and the hearts.
/// </summary>
public partial class MenuManager : PanelMenuManager<Menu>
{
    public const float PopUpCloseSeconds = 1.2f;
    public const float HeartsSeconds = 5f;

    public int currentPrince;
    public int currentPrinceBG;
    public bool particklesOn;
    public Sprite?[] PrinceBG = Array.Empty<Sprite?>();
    public SceneObject?[]? disabledObjects;
    public SceneObject? prince1, prince2, prince3;
    public SceneObject? prince2video, prince3video;

    protected override float PopUpHideSeconds => PopUpCloseSeconds;

    protected override void OnCreated()
    {
        if (Scenes.ActiveName == DressupScenes.BoySelection)
        {
            // isPrinceUnlocked counts from 0, so 1 stands for prince 2 and 2 for prince 3. Prince
            // 1 has no video badge to hide.
            if (isPrinceUnlocked(1)) prince2video?.SetActive(false);
            if (isPrinceUnlocked(2)) prince3video?.SetActive(false);
        }
        // Unlocks are kept outside the scene, so a freshly built wardrobe shows its locks again
        // until each stored key is replayed.
        if (Scenes.ActiveName == DressupScenes.DressUp)
            foreach (var key in GlobalVariables.unlockedItems) ShowItemUnlocked(Engine, key);
        PlayCurtain(DressupScenes.Departing);
    }

    protected override void OnStart()
    {
        // Both the array and its entries may be null; missing objects are skipped.
        if (disabledObjects != null)
            foreach (var obj in disabledObjects) obj?.SetActive(false);
        if (Scenes.ActiveName == DressupScenes.Main) ShowMenu(currentMenu?.SceneObject);
    }

    /// <summary>The pop-up open on screen, if any: the back key closes it before it steps back.</summary>
    public SceneObject? OpenPopUp() =>
        (SceneObject.Find("PopUps")?.Children ?? []).Concat(SceneObject.Children)
            .FirstOrDefault(p => p.ActiveSelf && p.Find("AnimationHolder") != null && p.GetComponent<Menu>() is { IsOpen: true });

    // ---- scenes ----

    public void LoadSceneForward(int index) => Change(index, true);

    public void LoadSceneBackward(int index) => Change(index, false);

    /// <summary>
    /// The index is a position in DressupScenes.Road, so 2 means the wardrobe. Direction matters
    /// only for index 0, where forward may pass through the tool draw. Both values must be written
    /// before the curtain plays, because they are read later, in another scene.
    /// </summary>
    private void Change(int index, bool forward)
    {
        GlobalVariables.sceneToLoad = index;
        GlobalVariables.loadSceneForward = forward;
        PlayCurtain(DressupScenes.Arrival);
    }

    /// <summary>
    /// Leaves the pending index and direction untouched.
    /// </summary>
    public void StartLoading() => PlayCurtain(DressupScenes.Arriving);

    /// <summary>Whether the curtain is over the screen or on its way: a scene change is under way.</summary>
    public bool CurtainShown => SceneObject.Find(DressupScenes.LoadingMenu) is { ActiveSelf: true } curtain
        && curtain.Find("AnimationHolder")?.GetComponent<Animator>() is { } a && !a.GetCurrentState().IsName(DressupScenes.Departing);

    /// <summary>
    /// Without a LoadingMenu under the canvas this returns quietly, and a change requested through
    /// Change then never gets its closing animation.
    /// </summary>
    private void PlayCurtain(string state)
    {
        if (SceneObject.Find(DressupScenes.LoadingMenu) is not { } curtain) return;
        // The curtain must be active before its state is played, since LoadingTurnOffObject
        // switches an object like it off after use. Time 0 restarts the state from its beginning.
        curtain.SetActive(true);
        curtain.Find("AnimationHolder")?.GetComponent<Animator>()?.Play(state, 0, 0f);
    }

    public void HomeButtonPressed()
    {
        PlayButtonClick();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "dressup_HomeButtonPressed");
        LoadScene(DressupScenes.Main);
    }

    public void QuickActionPressed()
    {
        PlayButtonClick();
        // The music is stopped before the dress-up scenes are left for the hub; HomeButtonPressed
        // stays within the game and lets it play on.
        SoundManager.Instance?.Stop_GameplayMusic();
        LoadScene(DressupScenes.Hub);
    }

    /// <summary>
    /// The placement is built from the active scene, for example "dressup_Dressup_DressUp" in the
    /// wardrobe.
    /// </summary>
    public void ShowInterstitial(string ID) => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "dressup_" + Scenes.ActiveName);

    public void WatchVideoReward(string ID) { }
    public void WatchVideoUnlockItem(string ID) { }
    public void WatchVideoUnlockGirl(string ID) { }

    public void PlayButtonClick() => SoundManager.Instance?.Play_ButtonClick();
    public void PlayCategorySelection() => SoundManager.Instance?.Play_CategorySelection();
    public void PlayChangeCloath() => SoundManager.Instance?.Play_ChangeCloath();

    // ---- outfit setters ----

    public void ChangeCurrentHair(int i) => GlobalVariables.currentHair = i;
    /// <summary>
    /// Headwear is stored in currentPamPam, and the bag below in currentSocks; code reading the
    /// outfit must look under those names.
    /// </summary>
    public void ChangeCurrentHeadWear(int i) => GlobalVariables.currentPamPam = i;
    public void ChangeCurrentShirt(int i) => GlobalVariables.currentShirt = i;
    public void ChangeCurrentPants(int i) => GlobalVariables.currentPants = i;
    public void ChangeCurrentDress(int i) => GlobalVariables.currentDress = i;
    public void ChangeCurrentBag(int i) => GlobalVariables.currentSocks = i;
    public void ChangeCurrentShoes(int i) => GlobalVariables.currentShoes = i;
    public void ChangeActiveDress(bool isActive) => GlobalVariables.DressActive = isActive;
}
