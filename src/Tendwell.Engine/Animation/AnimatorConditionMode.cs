namespace Tendwell.Engine;

/// <summary>Test one condition of a transition applies to its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Equals,
    NotEquals,
    Greater,
    Less,
}
