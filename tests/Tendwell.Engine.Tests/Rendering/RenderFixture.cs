/*
 * Gives rendering tests a loaded scene with a camera, a way to add sprites, and the list of
 * sprites drawn by one engine step. The empty scene must be registered and loaded before the
 * camera is added, since both the camera and later sprites are roots of the active scene.
 */
using System.Numerics;
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Rendering;

/// <summary>A headless engine on a 720 × 1280 screen with a main camera at the origin (100 pixels per world unit).</summary>
internal sealed class RenderFixture
{
    public readonly HeadlessHost Host = new() { RecordSprites = true };
    public readonly GameEngine Engine;
    public readonly Scene Scene;
    public readonly Camera Camera;

    public RenderFixture()
    {
        Engine = Host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        Engine.Scenes.Register("S", (_, _) => { });
        Engine.Scenes.LoadImmediately("S");
        Scene = Engine.Scenes.Active!;
        var cam = Scene.AddRoot("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
    }

    /// <summary>
    /// Without a sprite argument the object gets a 100 × 100 pixel one, which is one world unit
    /// square, named after the object so tests can recognise its draw.
    /// </summary>
    public SpriteRenderer AddSprite(string name, Vector3 position, Sprite? sprite = null, string layer = "Default", int order = 0)
    {
        var o = Scene.AddRoot(name);
        o.Transform.Position = position;
        return o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite ?? new Sprite(null, new Vector2(100, 100), name: name);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        });
    }

    /// <summary>
    /// Advances by a sixtieth of a second and copies the recorded draws into a new list.
    /// </summary>
    public List<SpriteDraw> Frame()
    {
        Engine.Step(1 / 60f);
        return Host.LastFrameSprites.ToList();
    }
}
