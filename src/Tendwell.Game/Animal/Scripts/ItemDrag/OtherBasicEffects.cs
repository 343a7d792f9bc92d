using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>Single reactions for authored events, each on its own object: destroy, dragging on or off, animation, soft fades.</summary>
public class OtherBasicEffects : ObjectEffects;
