using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>Layout helpers for the scene builders: camera, canvas, world sprites and children, and placing UI boxes and labels.</summary>
public static class SceneKit
{
    /// <summary>The main camera at the usual distance, clearing to the scene's light colour.</summary>
    public static Camera MainCamera(Scene scene, string backgroundHex)
    {
        var camera = scene.AddRoot("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex(backgroundHex));
    }

    /// <summary>A screen canvas scaled from the 720 × 1280 reference by height, taking touches.</summary>
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name, ui: true);
        canvas.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        canvas.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 1f);
        canvas.AddComponent<GraphicRaycaster>();
        scene.Add(canvas);
        return canvas;
    }

    /// <summary>Places a UI object by its centre relative to an anchor point of its parent (default: the centre).</summary>
    public static SceneObject Place(SceneObject o, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = o.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return o;
    }

    /// <summary>A world-space child at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = local;
        return o;
    }

    /// <summary>A sprite renderer drawing the picture at a sorting order.</summary>
    public static SpriteRenderer Sprite(SceneObject o, Sprite sprite, int order) =>
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });

    /// <summary>A child with a picture that does not take touches.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = Place(parent.AddChild(name, ui: true), position, size, anchor);
        return o.AddComponent<Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
    }

    /// <summary>A child with a line of text in the house colour.</summary>
    public static Text Label(SceneObject parent, string name, string content, float fontSize, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = Place(parent.AddChild(name, ui: true), position, size, anchor);
        return o.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = Color.FromHex("#3a2f4f");
            t.RaycastTarget = false;
        });
    }

    /// <summary>A progress bar: its back and a horizontally filled front, returned for the splash to drive.</summary>
    public static Image ProgressBar(SceneObject parent, GameEngine engine, Vector2 position)
    {
        var res = engine.Resources;
        var bar = Picture(parent, "LoadingBar", res.LoadSprite("art/Services/bar_back.svg"), position, new Vector2(520, 56));
        var fill = Picture(bar.SceneObject, "Fill", res.LoadSprite("art/Services/bar_fill.svg"), Vector2.Zero, new Vector2(500, 36));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
