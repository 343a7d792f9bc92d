using Tendwell.Engine;

namespace Dressup;

/// <summary>The pictures of the girl on the wardrobe screen that the items change.</summary>
public sealed class CharacterStruct
{
    public Image? dress, pants, shirt, PamPamLeft, PamPamRight, frontHair, backHair, sockLeft, sockRight, shoeLeft, shoeRight;
}
