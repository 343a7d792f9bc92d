using Tendwell.Engine;

namespace Baby;

/// <summary>The record on the gramophone, turning while its scene says so.</summary>
public class PlayRecord : Component
{
    public bool bRotate;
    public float recordRotSpeed = -260f;

    protected override void OnFrame()
    {
        if (!bRotate) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + Time.DeltaTime * recordRotSpeed };
    }
}
