using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>A toy bobbing on the bath water; it sinks out of sight over 2 s while the bath drains.</summary>
public class FloatInWater : Component
{
    public static bool bEmptyWater;

    public Vector3 StartPos, EndPos, tmpPos;
    public float f = 2f, a = 3f, f2 = 0.5f, a2 = 2f;
    public float time, time2;

    protected override void OnStart()
    {
        bEmptyWater = false;
        StartPos = tmpPos = Transform.LocalPosition;
        EndPos = new Vector3(0f, -1000f, 0f);
    }

    protected override void OnFrame()
    {
        if (bEmptyWater)
        {
            time2 += Time.DeltaTime / 2f;
            tmpPos = BabyDrag.Toward(StartPos, EndPos, time2);
            if (time2 > 1f) bEmptyWater = false;
        }
        time += Time.DeltaTime;
        Transform.LocalPosition = new Vector3(tmpPos.X + a2 * MathF.Sin(time * f2), tmpPos.Y + a * MathF.Sin(time * f), tmpPos.Z);
    }
}
