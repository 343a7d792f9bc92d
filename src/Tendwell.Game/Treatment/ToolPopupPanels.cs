using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>The tool pop-ups on the level's canvas, switched off: a row of choices and a close button.</summary>
public static class ToolPopupPanels
{
    private const string Art = "art/Dentist/Puzzles/";

    /// <summary>One choice: its kind (the object's name), its picture(s), its tint and its lock.</summary>
    public sealed record Choice(string Kind, string? Picture, Color Tint, int LockIndex = -1, string? Picture2 = null)
    {
        public bool Locked => LockIndex >= 0;
    }

    /// <summary>A game's pictures of a choice pop-up: its tray, a choice's frame, the watch-video badge and the close button.</summary>
    public sealed record PanelArt(string Tray, string ChoiceFrame, string Lock, string Close);

    public static readonly PanelArt DentistArt = new(Art + "popup_tray.svg", Art + "popup_choice_frame.svg", Art + "video_lock.svg", Art + "button_close.svg");

    /// <summary>A pop-up of a game's choices for a tool; each choice sits in its own slot "Slot1", "Slot2"...</summary>
    public static SceneObject ChoicePanel<TItem>(ToolContext ctx, string name, SceneObject tool, IReadOnlyList<Choice> choices, PanelArt? look = null)
        where TItem : PopupChoice, new()
    {
        var res = ctx.Engine.Resources;
        var art = look ?? DentistArt;
        var (panel, row) = Panel(ctx, name, choices.Count, art);
        for (var k = 0; k < choices.Count; k++)
        {
            var c = choices[k];
            var slot = SceneKit.Place(row.AddChild($"Slot{k + 1}", ui: true), SlotAt(k, choices.Count), new Vector2(120, 120));
            var choice = SceneKit.Place(slot.AddChild(c.Kind, ui: true), Vector2.Zero, new Vector2(120, 120));
            choice.AddComponent<Image>(i => i.Sprite = res.LoadSprite(art.ChoiceFrame));
            var button = choice.AddComponent<Button>();
            var picture = c.Picture != null ? res.LoadSprite(c.Picture) : null;
            var shown = SceneKit.Picture(choice, "Picture", picture ?? res.LoadSprite(Art + "popup_color_swatch.svg"), Vector2.Zero, new Vector2(86, 86));
            shown.Color = c.Tint;
            shown.PreserveAspect = true;
            SceneKit.Picture(choice, PopupChoice.LockPictureName, res.LoadSprite(art.Lock), new Vector2(36, -38), new Vector2(64, 58));
            var item = choice.AddComponent<TItem>(p =>
            {
                p.itemForThisPopup = tool;
                p.popupItemSprite = picture;
                p.popupItemSprite2 = c.Picture2 != null ? res.LoadSprite(c.Picture2) : null;
                p.popupItemColor = c.Tint;
                p.locked = c.Locked;
                p.lockIndex = Math.Max(c.LockIndex, 0);
                p.popup = panel;
            });
            button.OnClick.Bind(item, nameof(PopupChoice.PopupItemClicked));
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A rotten tooth's pop-up of replacement teeth ("Tooth1Select" or "Tooth2Select").</summary>
    public static SceneObject ToothPanel<TPick>(ToolContext ctx, string name, TreatmentTool clamp, IReadOnlyList<string> teeth) where TPick : ToothChoice, new()
    {
        var res = ctx.Engine.Resources;
        var (panel, row) = Panel(ctx, name, teeth.Count, DentistArt);
        for (var k = 0; k < teeth.Count; k++)
        {
            var choice = SceneKit.Place(row.AddChild($"Tooth{k + 1}", ui: true), SlotAt(k, teeth.Count), new Vector2(100, 120));
            choice.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(teeth[k]); i.PreserveAspect = true; });
            var button = choice.AddComponent<Button>();
            var pick = choice.AddComponent<TPick>(t => { t.clampItem = clamp; t.popup = panel; });
            button.OnClick.Bind(pick, nameof(ToothChoice.ToothSelected));
        }
        panel.SetActive(false);
        return panel;
    }

    private const float SlotStep = 140f, ScreenWidth = 720f;

    /// <summary>Choices in one row while the tray fits the screen's width, else in two, so every choice and the close button can be reached.</summary>
    private static int PerRow(int count) => count * SlotStep + 80 <= ScreenWidth ? count : (count + 1) / 2;

    private static Vector2 SlotAt(int k, int count)
    {
        var perRow = PerRow(count);
        if (perRow == count) return new((k - (count - 1) / 2f) * SlotStep, -10f);
        var (row, col) = (k / perRow, k % perRow);
        var inRow = Math.Min(perRow, count - row * perRow);
        return new((col - (inRow - 1) / 2f) * SlotStep, row == 0 ? 55f : -90f);
    }

    private static (SceneObject Panel, SceneObject Row) Panel(ToolContext ctx, string name, int count, PanelArt art)
    {
        var res = ctx.Engine.Resources;
        var width = Math.Max(600, PerRow(count) * SlotStep + 80);
        var panel = SceneKit.Place(ctx.Canvas.AddChild(name, ui: true), new Vector2(0, 150), new Vector2(width, 400));
        panel.AddComponent<Image>(i => i.Sprite = res.LoadSprite(art.Tray));
        var row = SceneKit.Place(panel.AddChild("Choices", ui: true), Vector2.Zero, new Vector2(width, 200));
        // Closing without a choice: the level gives the tray its dragging back when the panel is gone.
        var close = SceneKit.Place(panel.AddChild("CloseButton", ui: true), new Vector2(width / 2f - 40, 160), new Vector2(90, 90));
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite(art.Close));
        close.AddComponent<Button>().OnClick.Bind(() => LevelMenu.ClosePopUpMenu(ctx.Engine, panel));
        return (panel, row);
    }
}
