/*
 * Turns the shared base class's layout to the vertical axis by overriding one property.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
