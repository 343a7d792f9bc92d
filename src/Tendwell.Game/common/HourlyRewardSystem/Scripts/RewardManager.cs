/*
 * Runs one tool draw from the tap on the chest to leaving the scene. DrawPlayerReward needs
 * readyToDraw, picks a game and then one of its tools, and puts the tool's template under
 * toolHolder. CollectPlayerReward then unlocks that pair of indices and shows the next button. A
 * redraw goes through an ad: the reward callback only raises videoShown, and OnFrame later turns
 * that flag into a fresh, ready chest. The animator clips are started by the state names declared
 * here, so these constants must match the states in the chest's controller.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

namespace Corvello;

/// <summary>
/// The tool draw of "ToolDraw": a tap on the chest draws a tool (or the daily preset), collecting unlocks it, a
/// rewarded video buys a redraw, and the player goes on to the stored scene or home.
/// </summary>
public sealed class RewardManager : Component, Tendwell.Game.Frame.IHoldsInterstitial
{
    public const string EXCITED = "excited";
    public const string IDLE = "idle";
    public const string CLICKED = "clicked";
    public const string CLICKED_COLLECT = "clicked_collect";
    public const string ENTER_REDBOX = "EnterRedbox";
    public DateTime dT;

    public Animator? chestAnimPage, redboxAnimator;
    public SceneObject? collectMenu, clickToGetText, nextButton, coinAnim, toolHolder, newGameUnlockedPopup;
    public SceneObject? videoNotAvailable, chestUIDialog;
    public Text? newGameName;
    public Button? claimRewardBtn;
    public List<int> randomPrizes = new();
    public AudioSource? drawSound, collectSound;

    public SceneObject? rewardedTool;
    public int rewardedGameIndex, rewardedToolIndex;
    public bool readyToDraw, isRedraw, videoShown;
    /// <summary>
    /// Guards videoShown alone, which the ad callback sets and OnFrame reads and clears, so the
    /// callback may come from another thread than the frame.
    /// </summary>
    private readonly object threadLock = new();

    private static RewardManager? _instance;

    /// <summary>The draw is the child's reward: an ad asked for on the way here waits for the next scene.</summary>
    public bool HoldsInterstitial => true;

    public static RewardManager? Instance
    {
        get
        {
            if (_instance is { IsAlive: true, SceneObject: { IsAlive: true, Scene.IsLive: true } o } && GameRuntime.HasEngine && o.Engine == GameRuntime.Engine)
                return _instance;
            _instance = GameRuntime.HasEngine ? GameRuntime.Engine.FindComponent<RewardManager>() : null;
            return _instance;
        }
    }

    protected override void OnStart()
    {
        // readyToDraw is not set here: it starts false, and taps do nothing until
        // setReadyToDraw(true) or one of the resets raises it.
        collectMenu?.SetActive(false);
        clickToGetText?.SetActive(true);
        nextButton?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void OnFrame()
    {
        lock (threadLock)
        {
            // Tested and cleared under one lock, so one finished video gives one redraw; the scene
            // objects are touched only after the lock is released.
            if (!videoShown) return;
            videoShown = false;
        }
        // Makes the next game pick skip the fast-unlock roll; the pickers clear it again.
        isRedraw = true;
        clickToGetText?.SetActive(true);
        collectMenu?.SetActive(false);
        chestAnimPage?.Play(EXCITED);
        coinAnim?.SetActive(false);
        readyToDraw = true;
    }

    public void DrawPlayerReward()
    {
        if (!readyToDraw) return;
        // Cleared before anything else happens, so a second tap during the opening clip returns at
        // the check above and cannot replace the tool being shown.
        readyToDraw = false;
        clickToGetText?.SetActive(false);
        collectMenu?.SetActive(false);

        // On a redraw the earlier tool still hangs under toolHolder and has to go before the new
        // one is added. The field is emptied too, as the template may fail to load and leave no
        // tool to show.
        if (rewardedTool != null) Destroy(rewardedTool);
        rewardedTool = null;
        // The game comes first because the tool index is chosen from that game's own tools. Both
        // are kept in fields, since collecting and checkNewGameUnlocked work from them later.
        rewardedGameIndex = getRandomRewardedGameIndex();
        rewardedToolIndex = getRandomRewardedToolIndex(rewardedGameIndex);
        Log.Info($"rewardedGameIndex={rewardedGameIndex} rewardedToolIndex={rewardedToolIndex}");
        var data = ToolboxData.Instance;
        var path = data?.getToolTemplateName(rewardedGameIndex, rewardedToolIndex) ?? "";
        // A missing template is only logged: the indices stand and the chest still opens, so the
        // reward can be collected without a picture.
        if (Engine.Resources.LoadTemplate(path) is { } template)
        {
            var tool = Engine.Instantiate(template, toolHolder);
            tool.Transform.LocalScale = Vector3.One;
            tool.Transform.LocalPosition = Vector3.Zero;
            rewardedTool = tool;
        }
        else Log.Warn($"no tool template '{path}' for game {rewardedGameIndex} tool {rewardedToolIndex}");

        chestAnimPage?.Play(CLICKED);
        PlaySound(drawSound);
    }

    public void CollectPlayerReward()
    {
        // Collected: the check and the redraw are done with, and go rather than look pressable.
        if (collectMenu is { ActiveSelf: false }) return;
        collectMenu?.SetActive(false);
        chestAnimPage?.Play(CLICKED_COLLECT);
        coinAnim?.SetActive(true);
        PlaySound(collectSound);
        var data = ToolboxData.Instance;
        // A random draw can land on a tool the player already has; it is then collected with the
        // same show but not unlocked a second time.
        if (data != null && !data.isToolUnlocked(rewardedGameIndex, rewardedToolIndex))
            data.setNewToolUnlocked(rewardedGameIndex, rewardedToolIndex);
        nextButton?.SetActive(true);
    }

    public void ReDrawPlayerReward()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady())
        {
            videoNotAvailable?.SetActive(true);
            return;
        }
        // The listener is set before the ad is shown, so that the reward finds a receiver.
        ads.setVideoRewardedListener(videoRewardHandler);
        ads.ShowRewardedAd("Common_ReDrawPlayerReward");
    }

    public void videoRewardHandler()
    {
        lock (threadLock) videoShown = true;
    }

    public void GoNextScene() => Scenes.Load(ToolboxData.Instance?.SceneAfterDraw ?? ToolboxData.HubScene);

    public void GoHome() => Scenes.Load(ToolboxData.HubScene);

    public void playRedboxEnter() => redboxAnimator?.Play(ENTER_REDBOX);

    public void checkNewGameUnlocked()
    {
        var data = ToolboxData.Instance;
        if (data == null) return;
        // Counts the open tools of the drawn game. The pop-up needs the count to equal
        // TOOL_TO_UNLOCK_GAME exactly and the game not to have been prompted before;
        // setNewGamePrompted below then keeps it from coming again.
        var unlocked = 0;
        for (var t = 0; t < data.getToolCount(rewardedGameIndex); t++)
            if (data.isToolUnlocked(rewardedGameIndex, t)) unlocked++;
        if (unlocked != ToolboxData.TOOL_TO_UNLOCK_GAME || data.isNewGamePrompted(rewardedGameIndex)) return;
        if (newGameName != null) newGameName.Content = "Congratulations!\n" + data.getGameName(rewardedGameIndex) + "\nUnlocked";
        newGameUnlockedPopup?.SetActive(true);
        data.setNewGamePrompted(rewardedGameIndex);
        // Left in the toolbox data rather than in this component, so that code outside this scene
        // can learn which game opened and that its animation is due.
        data.lastUnlockedGameIndex = rewardedGameIndex;
        data.playGameUnlockAnimation = true;
    }

    public void setReadyToDraw(bool isReady) => readyToDraw = isReady;

    public void debugResetReadyToDraw()
    {
        // Gives another draw without an ad; isRedraw is left alone, so the fast-unlock roll stays
        // possible.
        readyToDraw = true;
        chestAnimPage?.Play(EXCITED);
        nextButton?.SetActive(false);
        coinAnim?.SetActive(false);
    }

    public void ShowHideDialog(bool state) => chestUIDialog?.SetActive(state);

    public void RewardUser() { }

    public int getRandomRewardedGameIndex()
    {
        var data = ToolboxData.Instance;
        if (data == null) return 0;
        var chance = FastUnlockChance();
        // A preset of -1 means none. A set value wins over the chance and over a redraw, and is
        // reset to -1 on reading, so it serves one draw only.
        if (data.dailyRewardGameIndex != -1)
        {
            var preset = data.dailyRewardGameIndex;
            data.dailyRewardGameIndex = -1;
            isRedraw = false;
            return preset;
        }
        // With a chance of 30, rolls 0 to 29 pass and 30 or more fall through to the plain random
        // pick; a chance of 0 lets no roll pass.
        if (!isRedraw && Random.Range(0, 100) < chance)
        {
            // Gives the lowest locked game from index 1 up, so game 0 is skipped here. If all of
            // those are open, the loop ends and the random pick below decides.
            for (var g = 1; g < data.getGameCount(); g++)
                if (!data.isGameUnlocked(g)) return g;
        }
        isRedraw = false;
        return Random.Range(0, data.getGameCount());
    }

    public int getRandomRewardedToolIndex(int gameIndex)
    {
        var data = ToolboxData.Instance;
        if (data == null) return 0;
        var chance = FastUnlockChance();
        // The tool preset has its own -1 marker and is used up apart from the game's, so each
        // picker clears just its own half.
        if (data.dailyRewardToolIndex != -1)
        {
            var preset = data.dailyRewardToolIndex;
            data.dailyRewardToolIndex = -1;
            isRedraw = false;
            return preset;
        }
        if (!isRedraw && Random.Range(0, 100) < chance)
        {
            // Tools are searched from index 0, so a passed roll opens a game's tools in order:
            // with 0 and 1 open, it gives 2.
            for (var t = 0; t < data.getToolCount(gameIndex); t++)
                if (!data.isToolUnlocked(gameIndex, t)) return t;
        }
        isRedraw = false;
        return Random.Range(0, data.getToolCount(gameIndex));
    }

    // The app-wide sound switch holds in the draw scene too.
    private static void PlaySound(AudioSource? source)
    {
        // A null source also fails the first test, because its Clip reads as null, so the later
        // uses of source are reached only with a real one.
        if (source?.Clip != null && MusicManager.soundOn == 1 && source.IsActiveAndEnabled) source.Play();
    }

    private int FastUnlockChance()
    {
        // Read anew by each picker, so twice per draw, and compared as a percentage with a roll
        // from 0 to 99.
        var chance = StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_FAST_UNLOCK_GAME_CHANCE);
        Log.Info("ns_game_fast_unlock_game_chance=" + chance);
        return chance;
    }
}
