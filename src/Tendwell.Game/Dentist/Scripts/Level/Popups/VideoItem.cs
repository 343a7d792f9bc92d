using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The video lock of a dentist tray tool; the game notes that a video for a tool is being watched.</summary>
public class VideoItem : VideoLockedTool
{
    protected override void OfferUnlock()
    {
        GlobalVariables.watchingVideoForToolUnlock = true;
        base.OfferUnlock();
    }
}
