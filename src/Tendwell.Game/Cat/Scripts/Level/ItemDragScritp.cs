using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>The cat game's drag handler: the held object eases toward the finger and, when let go, back home.</summary>
public class ItemDragScritp : Component
{
    public float draggingSpeed = 20f;
    public bool isHoldingItem;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public bool returnToStartPosition = true;

    /// <summary>Whether the home was taken from where the object was when it came alive.</summary>
    private bool _homeTaken;

    /// <summary>The potion game's pouring flag: a potion is not taken while one pours.</summary>
    public static Func<bool>? IsPotionPouring;

    private static readonly string[] HomeFromCreation = ["Potion", "Drill", "Polisher", "FixMaterial"];

    protected override void OnStart()
    {
        if (!_homeTaken) SetStartPosition(force: true);
    }

    public void SetStartPosition() => SetStartPosition(force: HomeFromCreation.Contains(Name));

    /// <summary>True once the tool has taken its home in the tray.</summary>
    public bool HasHome => _homeTaken;

    private void SetStartPosition(bool force)
    {
        if (!force) return;
        startPosition = Engine.Spaces.WorldPointOf(SceneObject);
        _homeTaken = true;
    }

    protected override void OnPress()
    {
        if (LevelManager.levelManager?.menuManager is { popupOpened: true }) return;
        isHoldingItem = true;
        ItemHints.Show(SceneObject, true);
        if (Name == "Potion" && IsPotionPouring?.Invoke() == true) isHoldingItem = false;
    }

    protected override void OnPressDrag()
    {
        if (!isHoldingItem) return;
        var w = Engine.Spaces.ScreenToWorld(Input.Position + new Vector2(offsetVector.X, offsetVector.Y));
        var p = Engine.Spaces.WorldPointOf(SceneObject);
        var t = Math.Clamp(draggingSpeed * Time.DeltaTime, 0f, 1f);
        Engine.Spaces.PlaceAtWorld(SceneObject, new Vector2(p.X + (w.X - p.X) * t, p.Y + (w.Y - p.Y) * t));
    }

    protected override void OnLateFrame()
    {
        if (isHoldingItem || !returnToStartPosition) return;
        var p = Engine.Spaces.WorldPointOf(SceneObject);
        var t = Math.Clamp(draggingSpeed * Time.DeltaTime / 1.5f, 0f, 1f);
        if (t <= 0f || (Math.Abs(p.X - startPosition.X) < 1e-4f && Math.Abs(p.Y - startPosition.Y) < 1e-4f)) return;
        Engine.Spaces.PlaceAtWorld(SceneObject, new Vector2(p.X + (startPosition.X - p.X) * t, p.Y + (startPosition.Y - p.Y) * t));
    }

    protected override void OnRelease() => LetGo();

    protected override void OnAppPause(bool paused)
    {
        if (paused) LetGo();
    }

    private void LetGo()
    {
        isHoldingItem = false;
        ItemHints.Show(SceneObject, false);
    }
}
