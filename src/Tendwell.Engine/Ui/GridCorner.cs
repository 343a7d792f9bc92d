/*
 * Names the corner of a grid's first cell; GridLayoutGroup computes with the values, so their
 * order matters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
