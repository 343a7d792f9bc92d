/*
 * Chooses whether GridLayoutGroup fits its columns and rows to its rect or holds one count fixed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
