namespace Tendwell.Engine;

/// <summary>Kind of an animator parameter. A trigger is a bool that a transition using it resets.</summary>
public enum AnimatorParameterType { Bool, Int, Float, Trigger }
