using Tendwell.Engine;

namespace Tressel;

/// <summary>The three hair parts the styling screens work on by index: 0 the first mane, 1 the second mane, 2 the tail.</summary>
public static class PonyHair
{
    public const int Count = 3;

    public static Image? Part(CharacterSetUp? pony, int index) => index switch
    {
        0 => pony?.mane1Obj,
        1 => pony?.mane2Obj,
        2 => pony?.tailObj,
        _ => null,
    };

    /// <summary>A panel's departure: it is switched off after as many seconds as its animator plays clips.</summary>
    public static float DepartSeconds(Animator animator) => animator.ClipCount(0);
}
