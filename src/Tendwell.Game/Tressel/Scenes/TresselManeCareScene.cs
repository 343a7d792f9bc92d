/*
 * Builds the mane-styling screen from one table: each row becomes a tray panel with its tool and a
 * group of hair zones laid over the pony. The manager component is created first because the
 * zones, arrows and swatches bind to it by method name. A tool touching a zone for long enough
 * raises that zone's done event, which calls the row's operation with the hair part's index. Build
 * then hands the manager the panels, arrows, palette and brush picture it works with.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>
/// "Tressel_LevelManeCare": five panels paged with the arrows: scissors, wave curlers, curl curlers, the hair iron and
/// the dye brush with its palette. Each tool works on the two manes and the tail; the zones of a panel show with it.
/// </summary>
public static class TresselManeCareScene
{
    public const string Name = TresselScenes.ManeCare;
    /// <summary>
    /// Place of the character holder; the zone layer is its child, so moving this shifts pony and
    /// zones together.
    /// </summary>
    public static readonly Vector2 PonyAt = new(0, 60);

    /// <summary>
    /// Operation is the manager method a finished zone calls. Period is contact time in seconds and
    /// counts only in stay mode, since in enter mode the first contact finishes the zone.
    /// </summary>
    private sealed record Panel(string Name, string Tool, string Art, EEffectTriggerEnum Mode, float Period, string Operation);

    /// <summary>
    /// Row order is paging order, and the dye row must stay last: the palette and the brush's dye
    /// picture go to whichever row is last.
    /// </summary>
    private static readonly Panel[] Panels =
    [
        new("PanelCut", "ItemScissors", "scissors", EEffectTriggerEnum.OnTriggerStay, 0.3f, nameof(LevelManeCareManager.ManeCut)),
        new("PanelWaves", "ItemWicklerWaves", "curler_waves", EEffectTriggerEnum.OnTriggerEnter, 0f, nameof(LevelManeCareManager.ManeWave)),
        new("PanelCurls", "ItemWicklerCurls", "curler_curls", EEffectTriggerEnum.OnTriggerEnter, 0f, nameof(LevelManeCareManager.ManeCurl)),
        new("PanelIron", "ItemHairIron", "hair_iron", EEffectTriggerEnum.OnTriggerStay, 0.4f, nameof(LevelManeCareManager.ManeIron)),
        new("PanelDye", "ItemHairDye", "dye_brush", EEffectTriggerEnum.OnTriggerEnter, 0f, nameof(LevelManeCareManager.ManeColor)),
    ];

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, "background_salon");
        var (holder, overlays) = TresselToolKit.Holder(canvas, PonyAt);
        var manager = canvas.AddComponent<LevelManeCareManager>(m => m.characterHolder = holder);
        var phases = canvas.AddChild("Panels", ui: true);
        phases.RectTransform!.StretchToParent();
        var built = new List<SceneObject>();
        for (var p = 0; p < Panels.Length; p++)
        {
            var panelOf = Panels[p];
            var panel = TresselToolKit.Phase(phases, panelOf.Name, engine);
            var last = p == Panels.Length - 1;
            if (last) Palette(panel, engine, menu, manager);
            // The tool needs as many finished zones as there are hair parts, the same number
            // HairZones creates below.
            var tool = TresselToolKit.Tool(panel, panelOf.Tool, panelOf.Art, engine, PonyHair.Count);
            if (last)
            {
                // A child of the brush, so it moves along: 48 wide and centred at 66, it spans 42
                // to 90, just past the tool's right edge at 85.
                manager.dyeOnBrush = SceneKit.Picture(tool.SceneObject, "Dye", res.LoadSprite(TresselArt.Tool("dye")), new Vector2(66, 0), new Vector2(48, 48));
            }
            // The group hangs on the pony's zone layer, not on the panel, so hiding a panel does
            // not hide its zones. It starts switched off.
            var group = TresselToolKit.Group(overlays, panelOf.Name + "Zones");
            TresselToolKit.HairZones<TargetCondition_FinishAfterPeriodOfTime>(tool, group, engine, (z, i) =>
            {
                z.effectTriggerEnum = panelOf.Mode;
                z.periodOfTime = panelOf.Period;
                // The hair index travels with the binding: finishing "Hair2" under the scissors
                // calls ManeCut with 2.
                z.event_TargetDone.Bind(manager, panelOf.Operation, i);
            });
            built.Add(panel);
        }
        manager.gamePhases = [.. built];
        foreach (var later in built.Skip(1)) later.SetActive(false); // the first panel opens the screen; the others wait their turn
        manager.buttonPrevItem = TresselFrameKit.Button(canvas, "ButtonPrevItem", engine, "button_arrow_left", new Vector2(-300, TresselToolKit.TrayAt.Y), 110, menu,
            manager, nameof(LevelManeCareManager.PreviousItem));
        manager.buttonPrevItem.SetActive(false); // nothing comes before the first panel
        manager.buttonNextItem = TresselFrameKit.Button(canvas, "ButtonNextItem", engine, "button_arrow_right", new Vector2(300, TresselToolKit.TrayAt.Y), 110, menu,
            manager, nameof(LevelManeCareManager.NextItem));
        TresselFrameKit.Button(canvas, "ButtonReset", engine, "button_reset", new Vector2(90, -230), 110, menu, manager,
            nameof(LevelManeCareManager.ResetPony), anchor: TresselFrameKit.TopLeft);
        var next = TresselFrameKit.Button(canvas, "ButtonNext", engine, "button_next", new Vector2(-90, -230), 120, menu, manager,
            nameof(LevelManeCareManager.ManeCutSaveLenght), anchor: TresselFrameKit.TopRight);
        // A second binding beside the length save. After gives the dress-up scene here, though
        // NavigationButton may swap in another scene named by ToolboxData.
        next.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.NavigationButton), TresselScenes.After(Name));
        TresselFrameKit.TopButtons(canvas, engine, menu);
        TresselFrameKit.Finish(canvas, engine, menu);
    }

    /// <summary>The dye palette above the last tray: one swatch per dye colour, each with its "Check" mark.</summary>
    private static void Palette(SceneObject panel, GameEngine engine, MenuManager menu, LevelManeCareManager manager)
    {
        var res = engine.Resources;
        var colours = PonyTemplates.DyeColors.Length;
        var palette = SceneKit.Place(panel.AddChild("Palette", ui: true), new Vector2(0, 180), new Vector2(600, 100));
        // Moved ahead of the tray picture among the panel's children, which puts it beneath the
        // tray in sibling order.
        palette.SetSiblingIndex(0);
        for (var i = 0; i < colours; i++)
        {
            // Centres the row on the palette: four colours would sit at -144, -48, 48 and 144. The
            // 96 step leaves 8 between buttons 88 wide; a seventh colour would outgrow the 600
            // width.
            var at = new Vector2((i - (colours - 1) / 2f) * 96f, 0);
            // The swatch's index in DyeColors is the argument SelectColor receives, so both must
            // keep the same order.
            var entry = TresselFrameKit.Button(palette, "Color" + i.ToString(CultureInfo.InvariantCulture), engine, "swatch_back", at, 88, menu,
                manager, nameof(LevelManeCareManager.SelectColor), i);
            SceneKit.Picture(entry, "Swatch", res.LoadSprite(TresselArt.Frame("swatch")), Vector2.Zero, new Vector2(76, 76));
            SceneKit.Picture(entry, "Check", res.LoadSprite(TresselArt.Frame("check")), new Vector2(28, 28), new Vector2(36, 36)).SceneObject.SetActive(false);
        }
        palette.SetActive(false);
        manager.colorPaletteHolder = palette;
    }
}
