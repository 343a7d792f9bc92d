namespace Tendwell.Engine;

/// <summary>One condition of a transition: parameter (by index into the controller's list), test and threshold.</summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
