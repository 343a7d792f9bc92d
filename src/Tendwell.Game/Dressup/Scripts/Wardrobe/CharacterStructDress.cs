using Tendwell.Engine;

namespace Dressup;

/// <summary>One girl's own look on the wardrobe screen: her shirt and hair, and her body (skin, face and eyes).</summary>
public sealed record CharacterStructDress(Sprite? shirt, Sprite? frontHair, Sprite? backHair, Sprite? body = null);
