using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The baby game's curtain, kept across loads on the object "Transition": it closes over the old scene, passes
/// through "Baby_TransitionScene" and opens when the new scene calls <see cref="ShowScene"/>. The first instance
/// wins; the transition scene's own copy only loads the scene asked for. The curtain closes only over the baby's
/// own scenes: a scene outside the game ("ToolDraw", the hub) starts with it open and touches free.
/// </summary>
public sealed class LevelTransition : Component, Tendwell.Game.Frame.IHoldsInterstitial
{
    public const float CloseSeconds = 1.2f;
    public const string CloseFlag = "bClose";
    public const string DefaultClosed = "DefaultClosed";
    public const string DefaultOpen = "DefaultOpen";

    private static LevelTransition? _instance;

    /// <summary>The living instance (of the running engine); null when there is none.</summary>
    public static LevelTransition? Instance
    {
        get => IsLive(_instance) ? _instance : null;
        private set => _instance = value;
    }
    public static string nextLevelName = "";

    public Animator? anim;
    public bool bLoadScene;

    private bool _isRelay;
    private bool _leavingGame;
    private SceneObject? _curtain;

    protected override void OnCreated()
    {
        if (Scenes.ActiveName == BabyScenes.Transition)
        {
            // The transition scene's copy: it only moves on (home, when it was reached without a target).
            _isRelay = true;
            var target = nextLevelName.Length > 0 ? nextLevelName : BabyScenes.Home;
            if (!Scenes.IsRegistered(target))
            {
                Log.Warn($"transition: no scene '{target}'; going home instead");
                target = BabyScenes.Home;
            }
            Scenes.Load(target);
            return;
        }
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            _isRelay = true;
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        Scenes.KeepAcrossLoads(SceneObject);
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>
    /// On the way out of the game (to the tool draw or the hub) an interstitial waits for the scene it leads to: shown
    /// on the way, it would stay over that scene's first screen.
    /// </summary>
    public bool HoldsInterstitial => _leavingGame;

    protected override void OnStart()
    {
        if (_isRelay) return;
        _curtain = SceneObject.FindDeep(BabyScenes.CurtainName);
        anim = _curtain?.GetComponent<Animator>();
        // A scene started directly (no change behind the curtain) shows at once.
        if (!bLoadScene) _curtain?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_isRelay) return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!IsAlive || scene.Name == BabyScenes.Transition) return;
        _leavingGame = false;
        if (scene.Name == "Hospital_MultiGame") return;
        _curtain ??= SceneObject.FindDeep(BabyScenes.CurtainName);
        if (_curtain == null) return;
        if (!BabyScenes.IsBabyScene(scene.Name))
        {
            // Outside the game no scene opens the curtain: it must not stay closed there.
            bLoadScene = false;
            anim?.SetBool(CloseFlag, false);
            anim?.Play(DefaultOpen, 0, 0f);
            _curtain.SetActive(false);
            return;
        }
        if (!_curtain.ActiveSelf) return;
        anim = _curtain.GetComponent<Animator>();
        anim?.Play(DefaultClosed, 0, 0f);
    }

    /// <summary>Closes the curtain and, 1.2 s later, goes through the transition scene to <paramref name="levelName"/>; the first request wins.</summary>
    public void HideSceneAndLoadNext(string levelName)
    {
        if (bLoadScene) return;
        bLoadScene = true;
        nextLevelName = levelName;
        _leavingGame = !BabyScenes.IsBabyScene(levelName);
        StopAllSequences();
        BlockClicks.Instance?.SetBlockAll(true);
        _curtain ??= SceneObject.FindDeep(BabyScenes.CurtainName);
        _curtain?.SetActive(true);
        anim ??= _curtain?.GetComponent<Animator>();
        StartSequence(LoadScene());
        anim?.SetBool(CloseFlag, true);
    }

    private IEnumerator LoadScene()
    {
        SoundManager.Instance?.StopActiveSoundsOnExitAndClearList();
        yield return Wait.Seconds(CloseSeconds);
        bLoadScene = false;
        Scenes.Load(BabyScenes.Transition);
    }

    /// <summary>Opens the curtain over a scene that is set up; touches come back a second later.</summary>
    public void ShowScene()
    {
        _curtain ??= SceneObject.FindDeep(BabyScenes.CurtainName);
        anim ??= _curtain?.GetComponent<Animator>();
        anim?.SetBool(CloseFlag, false);
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
    }

    /// <summary>Closes the curtain for 2 s without a scene change, then opens it again.</summary>
    public void HideAndShowSceneWithoutLoading()
    {
        StopAllSequences();
        BlockClicks.Instance?.SetBlockAll(true);
        _curtain?.SetActive(true);
        anim?.SetBool(CloseFlag, true);
        StartSequence(ShowAfter(2f));
    }

    private IEnumerator ShowAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        anim?.SetBool(CloseFlag, false);
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(1f, false);
    }

    public void AnimEventHideSceneAnimStarted() { }

    /// <summary>The opening animation's end: the curtain object goes off.</summary>
    public void AnimEventShowSceneAnimFinished()
    {
        if (!bLoadScene) _curtain?.SetActive(false);
    }

    private static bool IsLive(LevelTransition? t) =>
        t is { IsAlive: true } && t.SceneObject is { IsAlive: true, Scene.IsLive: true } && Tendwell.Game.GameRuntime.HasEngine
        && t.SceneObject.Engine == Tendwell.Game.GameRuntime.Engine;
}
