/*
 * Supplies the row direction; the base class does all the measuring and placing.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tendwell.Engine;

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
