namespace Ear;

/// <summary>The sound settings widget of the ear scenes: it has no behaviour of its own.</summary>
public class SoundSettings : Tendwell.Engine.Component
{
}
