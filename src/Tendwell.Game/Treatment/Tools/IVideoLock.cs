namespace Tendwell.Game.Treatment;

/// <summary>A tray tool's rewarded-video lock: set up with the tray, and such tools keep their dragging when the tray gets it back.</summary>
public interface IVideoLock
{
    void UnlockVideoItem();
}
