using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A colouring tool (teeth tagged "Tooth" take its colour) or a sticker tool (places tagged "Sticker" take its
/// sticker) while it is dragged over them. Its choice comes from its pop-up; it counts no progress.
/// </summary>
public class DecoratingTool : Component, ITreatmentTool, ITargetedTool
{
    public const string ToothTag = "Tooth", StickerTag = "Sticker";

    public bool isStickerTool;
    public Color toothColor = Color.White;
    public IPaintable? stickerImageHolder;

    /// <summary>The teeth or sticker places this tool works on; they leave with the tool when a level does not use it.</summary>
    public List<SceneObject> places = new();

    public IReadOnlyList<SceneObject> CandidateSpots => places;

    /// <summary>Nothing to draw: the tool works on every place it passes.</summary>
    public void SetItemAwake() { }

    protected override void OnStart()
    {
        if (!isStickerTool) toothColor = Color.White;
        if (GetComponent<TreatmentTool>() is { } hold) Destroy(hold);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (GetComponent<ToolDrag>() is not { isHoldingItem: true }) return;
        var place = other.SceneObject;
        if (place.GetComponent<IPaintable>() is not { } picture) return;
        if (isStickerTool && place.Tag == StickerTag) picture.Sprite = stickerImageHolder?.Sprite;
        else if (!isStickerTool && place.Tag == ToothTag) picture.Color = toothColor;
    }
}
