using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>Shows or hides a list of objects one at a time and says when the list has been run through.</summary>
public class ItemGroupEffects : Component
{
    public List<SceneObject> items = new();
    public EventList finishedGroupOfItems = new();
    public int counter;

    protected override void OnStart() => counter = 0;

    public void SetCounterToZero() => counter = 0;

    public void SetCounterToMax() => counter = items.Count - 1;

    /// <summary>Reveals the next object (the first is on already); a call past the end does nothing.</summary>
    public void Effect_ActivateOneByOneForward(bool destroyPrevious)
    {
        if (counter >= items.Count) return;
        if (destroyPrevious) DestroyAt(counter);
        counter++;
        Log.Info($"Counter: {counter} List count: {items.Count}");
        if (counter < items.Count) { if (Alive(counter) is { } next) next.SetActive(true); }
        else
        {
            finishedGroupOfItems.Invoke();
            Log.Info("Group of items finished");
        }
    }

    /// <summary>Hides the current object and moves on; a call past the end does nothing.</summary>
    public void Effect_DeactivateOneByOneForward(bool destroyPrevious)
    {
        if (counter >= items.Count) return;
        Alive(counter)?.SetActive(false);
        if (destroyPrevious) DestroyAt(counter);
        counter++;
        if (counter == items.Count) finishedGroupOfItems.Invoke();
    }

    private SceneObject? Alive(int index) =>
        index >= 0 && index < items.Count && items[index] is { IsAlive: true } o ? o : null;

    private void DestroyAt(int index) => Destroy(Alive(index));
}
