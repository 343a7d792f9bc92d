/*
 * Chooses, per axis, whether ContentSizeFitter leaves the size alone or applies the measured
 * minimum or preferred size.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }
