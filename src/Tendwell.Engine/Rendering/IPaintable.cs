namespace Tendwell.Engine;

/// <summary>A drawn component whose colour and picture an animation or effect can change (sprite renderer, image).</summary>
public interface IPaintable
{
    Color Color { get; set; }
    Sprite? Sprite { get; set; }
}
