using System.Globalization;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The lock of an ear tray tool. The ear offers no video: a press only pauses further presses; the level releases
/// the lock at set-up once "ear_Tool" + <see cref="VideoLockedTool.toolIndex"/> holds the unlock.
/// </summary>
public class VideoItem : VideoLockedTool
{
    public override string SavedKey => GlobalVariables.TOOL_PREFEB + toolIndex.ToString(CultureInfo.InvariantCulture);

    protected override void OfferUnlock() { }
}
