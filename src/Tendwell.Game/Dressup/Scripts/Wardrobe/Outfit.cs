/*
 * Spreads seven item indices over the girl's pictures, one index serving both halves of a paired
 * item. It does not choose between dress and pants: all three clothes get their sprites, and
 * CharacterSetUp.DressOn sets which of them show before calling here.
 */
using Tendwell.Game.Wardrobe;

namespace Dressup;

/// <summary>Draws one outfit on a girl's eleven pictures from the ten catalogues; the contest and the later screens share it.</summary>
public static class Outfit
{
    public static void Draw(CharacterSetUp girl, int hair, int pants, int shoes, int shirt, int dress, int socks, int pamPam)
    {
        // One hair index reads two catalogues, so BackHear and FrontHear must keep the same order:
        // index 4 takes entry 4 of each.
        OutfitPictures.Draw(girl.BackHairObject, girl.BackHear, hair, "back hair");
        OutfitPictures.Draw(girl.FrontHairObject, girl.FrontHear, hair, "front hair");
        OutfitPictures.Draw(girl.PantsObject, girl.Pants, pants, "pants");
        OutfitPictures.Draw(girl.LeftShoeObject, girl.LeftShoe, shoes, "left shoe");
        OutfitPictures.Draw(girl.RightShoeObject, girl.RightShoe, shoes, "right shoe");
        OutfitPictures.Draw(girl.ShirtObject, girl.Shirt, shirt, "shirt");
        OutfitPictures.Draw(girl.DressObject, girl.Dress, dress, "dress");
        OutfitPictures.Draw(girl.LeftSockObject, girl.LeftSock, socks, "bag");
        OutfitPictures.Draw(girl.RightSockObject, girl.RightSock, socks, "bag");
        // Left and right head wear share a single catalogue, unlike socks and shoes.
        OutfitPictures.Draw(girl.LeftPamObject, girl.PamPams, pamPam, "head wear");
        OutfitPictures.Draw(girl.RightPamObject, girl.PamPams, pamPam, "head wear");
    }
}
