using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's sticker tool.</summary>
public class StickerTool : DecoratingTool
{
}
