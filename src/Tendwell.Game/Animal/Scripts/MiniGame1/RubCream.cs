using Tendwell.Engine;

namespace Animal;

/// <summary>The rub area over the creamed sores: every drag movement on it rubs the cream in for that frame's time.</summary>
public class RubCream : Component, IDragReceiver
{
    public void OnDrag(PointerEvent e)
    {
        // A still finger spreads nothing.
        if (e.Delta == System.Numerics.Vector2.Zero) return;
        MiniGame1Manager.Instance?.Rub(Time.DeltaTime);
    }
}
