using Tendwell.Engine;

namespace Ear;

/// <summary>A button of the ear's sticker pop-up: a sticker choice gives the sticker tool its sticker; a colour button changes nothing.</summary>
public class ColorStickerSelector : Component
{
    public bool isSticker;
    public Color toothColor = Color.White;
    public Sprite? stickerSprite;
    public SceneObject? tool;

    public void SetStickerOrColor()
    {
        if (!isSticker || stickerSprite == null) return;
        if (tool?.GetComponent<StickerTool>()?.stickerImageHolder is { } holder) holder.Sprite = stickerSprite;
    }
}
