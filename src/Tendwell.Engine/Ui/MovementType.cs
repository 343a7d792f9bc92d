/*
 * Names three movement modes, numbered 0 to 2 in declaration order.
 */
using System.Numerics;

namespace Tendwell.Engine;

public enum MovementType { Unrestricted, Elastic, Clamped }
