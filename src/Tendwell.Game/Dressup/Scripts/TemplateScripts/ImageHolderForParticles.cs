using Tendwell.Engine;

namespace Dressup;

/// <summary>The pictures the hearts particles pick from, one per burst.</summary>
public class ImageHolderForParticles : Component
{
    public Sprite?[] ImagesForParticle = Array.Empty<Sprite?>();
}
