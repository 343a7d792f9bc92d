using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>Steps the animator's "Counter" parameter, by which authored state machines switch states.</summary>
public class BasicEffects_AnimatorStateManager : AnimatorCounterEffects;
