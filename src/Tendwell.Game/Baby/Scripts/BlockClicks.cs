using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>The scene's touch blocker: the canvas group of "BlockAll", a full-screen object that swallows every touch while it blocks.</summary>
public sealed class BlockClicks : Component
{
    private static BlockClicks? _instance;

    /// <summary>The blocker of the running scene; null when it has none.</summary>
    public static BlockClicks? Instance
    {
        get => _instance is { IsAlive: true } b && b.SceneObject is { IsAlive: true, Scene.IsLive: true } o && Tendwell.Game.GameRuntime.HasEngine
            && o.Engine == Tendwell.Game.GameRuntime.Engine ? b : null;
        private set => _instance = value;
    }

    public CanvasGroup? BlockAll;

    private Sequence? _pending;

    protected override void OnCreated()
    {
        Instance = this;
        BlockAll = FindBlocker();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Blocks touches (true) or lets them through; a pending delayed change still runs.</summary>
    public void SetBlockAll(bool blockRays)
    {
        BlockAll ??= FindBlocker();
        if (BlockAll != null) BlockAll.BlocksRaycasts = blockRays;
    }

    /// <summary>Replaces any pending delayed change with one that sets blocking after <paramref name="time"/> seconds.</summary>
    public void SetBlockAllDelay(float time, bool blockRays)
    {
        StopSequence(_pending);
        _pending = IsActiveAndEnabled ? StartSequence(Later(time, blockRays)) : null;
    }

    private IEnumerator Later(float time, bool blockRays)
    {
        BlockAll ??= FindBlocker();
        yield return Wait.Seconds(time);
        SetBlockAll(blockRays);
        _pending = null;
    }

    private CanvasGroup? FindBlocker() =>
        (SceneObject.Name == BabyScenes.BlockAllName ? SceneObject : Engine.Find(BabyScenes.BlockAllName))?.GetComponent<CanvasGroup>();
}
