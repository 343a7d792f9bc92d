using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A nail kit's panels "NailPanel1" … "NailPanel5", one per nail it is dropped on: the patient's nail seen large
/// with its long tip, its rough edge, the dirt under it and two hangnails, and four small tools on the shelf that
/// each clear one of them (clipper, file, nipper, brush). When all four are done the nail is done. Each limb game
/// gives its own tool classes and pictures.
/// </summary>
public static class NailPanels
{
    public const int Count = 5;
    public const string Clipper = "NailClipper", File = "NailFile", Nipper = "CuticleNipper", Brush = "NailBrush";

    /// <summary>Panel picture pixels (600 × 700, y down) to the panel's units from its centre.</summary>
    private static Vector2 P(float x, float y) => new(x - 300, 350 - y);

    public sealed record SubTool(string Name, string Art, bool Rub, string Sound, ModeToolBuilder.SubSpot[] Spots);

    /// <summary>
    /// The four tools of a panel, on the shelf from left to right, and what each clears on the nail (patient 1's
    /// hangnails until the level dresses them); the spots' pictures are named inside a game's panels folder.
    /// </summary>
    public static readonly SubTool[] SubTools =
    [
        new(Clipper, "clipper", false, "GrickalicaSound", [new("bignail_long.svg", P(300, 114), new Vector2(150, 220), 1f, 45f)]),
        new(File, "nail_file", true, "PolishingSound", [new("bignail_rough.svg", P(300, 190), new Vector2(150, 60), 1f, 35f)]),
        new(Nipper, "nipper", false, "ZanokticaSound", [new("hangnail_left_1.svg", P(227, 300), new Vector2(70, 100), 1f, 35f),
            new("hangnail_right_1.svg", P(373, 300), new Vector2(70, 100), 1f, 35f)]),
        new(Brush, "nail_brush", true, "BlueDirtSound", [new("bignail_dirt.svg", P(300, 251), new Vector2(140, 110), 1f, 35f)]),
    ];

    private static readonly float[] ShelfX = [120, 240, 360, 480];

    /// <summary>Where a game's nail panels find their pictures: its art folder and the patient's nail seen large.</summary>
    public sealed record NailArt(string Root, string Finger)
    {
        public string Panels => Root + "Panels/";
        public string Tools => Root + "Tools/";
        public string Frame => Root + "Frame/";
        public string Check => Frame + "check_icon.svg";
    }

    /// <summary>The five panels of a nail kit, with a game's tool classes and pictures.</summary>
    public static SceneObject[] Panels<THold, TDrag>(ToolContext ctx, SceneObject kit, NailArt art)
        where THold : LimbTool, new() where TDrag : ToolDrag, new() =>
        Enumerable.Range(1, Count).Select(k => Panel<THold, TDrag>(ctx, kit, k, art)).ToArray();

    /// <summary>The pictures of every panel that show the patient's own finger, and their left and right hangnails.</summary>
    public static (IPaintable[] Fingers, IPaintable[] Left, IPaintable[] Right) PatientPictures(SceneObject canvas)
    {
        var panels = Enumerable.Range(1, Count).Select(k => canvas.Find($"NailPanel{k}")).OfType<SceneObject>().ToArray();
        IPaintable[] Of(string path) => panels.Select(p => p.Find(path)?.GetComponent<Image>()).OfType<IPaintable>().ToArray();
        return (Of("Finger"), Of($"Spots/{Nipper}Spot1"), Of($"Spots/{Nipper}Spot2"));
    }

    private static SceneObject Panel<THold, TDrag>(ToolContext ctx, SceneObject kit, int k, NailArt art)
        where THold : LimbTool, new() where TDrag : ToolDrag, new()
    {
        var res = ctx.Engine.Resources;
        var closeArt = new PuzzleArt(new Dictionary<string, string> { ["button_close.svg"] = art.Frame + "button_close.svg", ["check_mark.svg"] = art.Check });
        var panel = SceneKit.Place(ctx.Canvas.AddChild($"NailPanel{k}", ui: true), new Vector2(0, 100), new Vector2(600, 700));
        panel.AddComponent<Image>(i => i.Sprite = res.LoadSprite(art.Panels + "nail_panel.svg"));
        panel.AddComponent<ToolTrayPanel>();
        var finger = SceneKit.Picture(panel, "Finger", res.LoadSprite(art.Panels + art.Finger), P(300, 260), new Vector2(300, 520));
        finger.RaycastTarget = false;
        PuzzlePanelFrame.DoneButton(panel, ctx.Engine, P(70, 70), art.Check);
        var (close, _) = PuzzlePanelFrame.CloseButton(panel, ctx.Engine, P(535, 65), new Vector2(90, 90), null, "FinishedHint", Vector2.Zero, new Vector2(60, 60), closeArt);
        close.OnClick.Bind(() => LevelMenu.ClosePopUpMenu(ctx.Engine, panel));
        var spots = SceneKit.Place(panel.AddChild("Spots"), Vector2.Zero, Vector2.Zero);
        var tools = SceneKit.Place(panel.AddChild("SubTools"), Vector2.Zero, Vector2.Zero);
        for (var t = 0; t < SubTools.Length; t++)
        {
            var s = SubTools[t];
            // The same places on every game's nail, in that game's own pictures.
            var own = s.Spots.Select(p => p with { Art = art.Panels + p.Art }).ToArray();
            var hold = ModeToolBuilder.SubTool<THold, TDrag>(ctx, tools, spots, kit, s.Name, art.Tools + s.Art + ".svg",
                P(ShelfX[t], 585), s.Rub, art.Frame + "hint_marker.svg", own);
            Dress(ctx.Engine, hold, s, art);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A panel tool's rest and working pictures (swapped while it is held), its wiggle and its sound.</summary>
    private static void Dress(GameEngine engine, LimbTool hold, SubTool s, NailArt art)
    {
        var res = engine.Resources;
        var tool = hold.SceneObject;
        tool.GetComponent<Image>()!.Enabled = false;
        var idle = SceneKit.Picture(tool, ToolDress.IdleName, res.LoadSprite($"{art.Tools}{s.Art}.svg"), Vector2.Zero, new Vector2(100, 100));
        var active = SceneKit.Picture(tool, ToolDress.ActiveName, res.LoadSprite($"{art.Tools}{s.Art}_work.svg"), Vector2.Zero, new Vector2(100, 100));
        idle.RaycastTarget = active.RaycastTarget = false;
        active.SceneObject.SetActive(false);
        hold.anim!.Controller = ToolDress.Controller(tool.Name);
        hold.swapItemGraphics = true;
        hold.activeItemGraphicsHolder = active.SceneObject;
        hold.inactiveItemGraphicsHoler = idle.SceneObject;
        hold.soundNeedsToPlayWhenOnTarget = true;
        hold.soundName = s.Sound;
        hold.playFinishedItemUsingParticle = true;
        foreach (var spot in hold.allTargetItems) ToolEffects.Twinkle(engine, spot, art.Frame + "sparkle.svg");
    }
}
