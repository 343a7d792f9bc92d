using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// Builds the cross-promotion panel under a canvas object: a framed card ("Panel") whose picture ("Panel/Video")
/// shows the preview or the video and is the button that opens the promoted game's page.
/// </summary>
public static class TolvaneCrossPromotionPanel
{
    public const string ObjectName = "CrossPromotion";
    public const string PreviewSprite = "art/Services/PromoPreview.svg";
    public const string FrameSprite = "art/Services/PromoFrame.svg";

    public static TolvaneCrossPromotion Build(SceneObject canvas, GameEngine engine, Vector2 anchor, Vector2 position)
    {
        var res = engine.Resources;
        var root = canvas.AddChild(ObjectName, ui: true);
        SceneKit.Place(root, position, new Vector2(400, 300), anchor);

        var panel = root.AddChild("Panel");
        SceneKit.Place(panel, Vector2.Zero, new Vector2(400, 300), new Vector2(0.5f, 0.5f));
        panel.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(FrameSprite); i.RaycastTarget = false; });

        var video = panel.AddChild("Video");
        SceneKit.Place(video, new Vector2(0, 8), new Vector2(320, 200), new Vector2(0.5f, 0.5f));
        var raw = video.AddComponent<RawImage>();
        var player = video.AddComponent<VideoPlayer>(p => p.IsLooping = true);
        var tolvanePlayer = video.AddComponent<TolvaneVideoPlayer>(t => { t.rawImage = raw; t.vp = player; });

        // Components run their start step in creation order: the panel's parts must exist before it starts.
        var promo = root.AddComponent<TolvaneCrossPromotion>(p =>
        {
            p.preview_image = res.LoadSprite(PreviewSprite);
            p.tolvaneVideoPlayer = tolvanePlayer;
            p.ui = panel;
        });
        video.AddComponent<Button>(b => { b.TargetGraphic = raw; b.OnClick.Bind(promo, nameof(TolvaneCrossPromotion.OnClicked)); });
        return promo;
    }
}
