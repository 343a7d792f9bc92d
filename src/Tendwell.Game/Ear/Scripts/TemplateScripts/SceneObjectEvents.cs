namespace Ear;

/// <summary>The dentist's scene object events, unchanged.</summary>
public class SceneObjectEvents : Dentist.SceneObjectEvents
{
}
