/*
 * Chooses how Image draws; only Filled can show part of the sprite, the rest draw it whole.
 */
using System.Numerics;

namespace Tendwell.Engine;

public enum ImageType { Simple, Sliced, Tiled, Filled }
