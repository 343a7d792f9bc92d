/*
 * Selects whether CanvasScaler returns its constant factor or derives one from screen size over
 * reference resolution.
 */
using System.Numerics;

namespace Tendwell.Engine;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }
