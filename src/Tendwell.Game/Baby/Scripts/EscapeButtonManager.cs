using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The baby game's back key, kept for the run (the first instance wins): a stack of named actions, emptied at
/// every scene load. A press runs the top one (a pop-up's close, the daily reward's collect); with nothing on the
/// stack it runs the screen's own step back, so Escape always leads one step towards the hub. Presses are
/// ignored for 2 s after each one.
/// </summary>
public sealed class EscapeButtonManager : KeptSingleton<EscapeButtonManager>
{
    public const float DebounceSeconds = 2f;
    public const string ClosePopUp = "ClosePopUpMenuEsc";
    public const string CloseDailyReward = "CloseDailyReward";

    public static Stack<string> EscapeButonFunctionStack = new();

    public bool bDisableEsc;

    protected override void OnKeptCreated()
    {
        EscapeButonFunctionStack = new Stack<string>();
        Scenes.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(Scenes.Active);
    }

    protected override void OnDestroyed()
    {
        if (!IsDuplicate) Scenes.SceneLoaded -= OnSceneLoaded;
        base.OnDestroyed();
    }

    private void OnSceneLoaded(Scene? scene)
    {
        EscapeButonFunctionStack.Clear();
        bDisableEsc = false;
        StopAllSequences();
    }

    /// <summary>The step back of a screen with nothing open: the home screen leaves the game, every other screen goes home.</summary>
    public static string? ScreenAction(string scene) => scene switch
    {
        BabyScenes.Home => "ExitGame",
        BabyScenes.Splash or BabyScenes.Transition => null,
        _ when BabyScenes.IsBabyScene(scene) => "ButtonHomeClicked",
        _ => null,
    };

    public static void AddEscapeButonFunction(string functionName, string functionParam = "") =>
        EscapeButonFunctionStack.Push(functionParam.Length > 0 ? functionName + "*" + functionParam : functionName);

    /// <summary>Removes the top entry when it is <paramref name="entry"/> (or any top entry when none is named).</summary>
    public static void PopIf(string? entry = null)
    {
        if (EscapeButonFunctionStack.TryPeek(out var top) && (entry == null || top == entry)) EscapeButonFunctionStack.Pop();
    }

    protected override void OnFrame()
    {
        if (bDisableEsc || !Input.BackPressed) return;
        if (!BabyScenes.IsBabyScene(Scenes.ActiveName)) return;
        bDisableEsc = true;
        if (EscapeButonFunctionStack.TryPeek(out var top)) Run(top);
        else if (ScreenAction(Scenes.ActiveName) is { } action) SendToCamera(action, null);
        StartSequence(Debounce());
    }

    private void Run(string entry)
    {
        var star = entry.IndexOf('*');
        if (star >= 0)
        {
            var (action, argument) = (entry[..star], entry[(star + 1)..]);
            if (action == ClosePopUp)
            {
                // The pop-up's closing removes its entry.
                Engine.Find(BabyScenes.CanvasName)?.SendMessage(action, argument, requireReceiver: false);
                return;
            }
            EscapeButonFunctionStack.Pop();
            SendToCamera(action, argument);
            return;
        }
        if (entry == CloseDailyReward)
        {
            Engine.Find(BabyScenes.CanvasName)?.Find(BabyScenes.DailyRewardPath)?.GetComponent<DailyRewards>()?.Collect();
            return;
        }
        EscapeButonFunctionStack.Pop();
        SendToCamera(entry, null);
    }

    private void SendToCamera(string action, string? argument) =>
        Engine.FindWithTag("MainCamera")?.SendMessage(action, argument, requireReceiver: false);

    private IEnumerator Debounce()
    {
        yield return Wait.Seconds(DebounceSeconds);
        bDisableEsc = false;
    }
}
