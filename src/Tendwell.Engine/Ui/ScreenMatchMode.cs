/*
 * Holds just the three named choices for matching a screen.
 */
using System.Numerics;

namespace Tendwell.Engine;

public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }
