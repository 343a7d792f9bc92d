using System.Numerics;
using System.Text.Json;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>A started services world whose remote promotion list is given, then a tiny scene holding the panel.</summary>
internal sealed class PromoWorld
{
    public const string PanelPath = "Canvas/CrossPromotion";
    public const string VideoPath = "Canvas/CrossPromotion/Panel/Video";

    /// <param name="listSetting">The remote setting's JSON value as written in the file (a quoted text, a number...).</param>
    public PromoWorld(string listSetting, string? dataFolder = null)
    {
        World = new ServicesWorld($"{{ \"{StatManagerConstants.RCKEY_NS_GAME_CROSS_PROMOTION_JSON_MULTI}\": {listSetting} }}", dataFolder);
        World.StartUp();
        Engine.Scenes.Register("PromoTest", (scene, engine) =>
        {
            var canvas = new SceneObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<GraphicRaycaster>();
            scene.Add(canvas);
            TolvaneCrossPromotionPanel.Build(canvas, engine, new Vector2(0.5f, 0.5f), Vector2.Zero);
        });
        Engine.Scenes.LoadImmediately("PromoTest");
        Play = new PlayDriver(Engine, World.Host);
        Play.Frame();
    }

    /// <summary>The setting's value for a list of entries.</summary>
    public static string List(params object[] items) => JsonSerializer.Serialize(JsonSerializer.Serialize(new { Items = items }));

    public ServicesWorld World { get; }
    public GameEngine Engine => World.Engine;
    public PlayDriver Play { get; }
    public SceneObject Panel => Engine.FindIncludingInactive(PanelPath)!;
    public TolvaneCrossPromotion Promo => Panel.GetComponent<TolvaneCrossPromotion>()!;
    public VideoPlayer Player => Engine.FindIncludingInactive(VideoPath)!.GetComponent<VideoPlayer>()!;
    public RawImage Picture => Engine.FindIncludingInactive(VideoPath)!.GetComponent<RawImage>()!;

    /// <summary>Steps frames in real time until the panel is switched off or its video has failed twice.</summary>
    public void RunUntilSettled()
    {
        World.RunUntil(() => !Panel.ActiveSelf || Player.PrepareCount >= 2, TimeSpan.FromSeconds(10));
        World.Step(3);
    }
}
