namespace Hospital;

/// <summary>The dentist's scene object events, unchanged: the sound hooks are silent in the hospital.</summary>
public class SceneObjectEvents : Dentist.SceneObjectEvents
{
}
