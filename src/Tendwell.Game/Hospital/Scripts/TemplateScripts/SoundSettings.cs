namespace Hospital;

/// <summary>The sound settings widget of the hospital scenes: it has no behaviour of its own.</summary>
public class SoundSettings : Tendwell.Engine.Component
{
}
