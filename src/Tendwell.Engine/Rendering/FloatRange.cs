namespace Tendwell.Engine;

/// <summary>A value picked at random between two bounds each time it is used; equal bounds make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    public float Pick(GameRandom random) => IsConstant ? Min : random.Range(Min, Max);

    public override string ToString() => IsConstant ? $"{Min}" : $"{Min}..{Max}";
}
