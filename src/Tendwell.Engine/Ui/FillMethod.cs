/*
 * Chooses how Image cuts a partly filled sprite; only Radial360 sweeps round, the others cut
 * straight strips.
 */
using System.Numerics;

namespace Tendwell.Engine;

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
