/// <summary>The sound settings widget of the dentist scenes: it has no behaviour of its own in this game.</summary>
public class SoundSettings : Tendwell.Engine.Component
{
}
