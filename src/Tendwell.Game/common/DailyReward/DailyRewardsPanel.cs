/*
 * Builds the daily reward panel in code and leaves its behaviour to the DailyRewards component it
 * adds. The object names, animator parameters and nesting made here are what
 * DailyRewards.ShowDailyReward looks up by string, so the two must change together. Each card's
 * button calls Collect with its day number, and the close button calls Close. Two small animator
 * controllers handle the pop-up and the wobble of the claimable card.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Common;

/// <summary>Builds the daily reward panel on a canvas: six day cards with the day's tool under a cover.</summary>
public static class DailyRewardsPanel
{
    /// <summary>Adds the panel object "DailyRewards" (active, its pop-up hidden until a reward is due) and returns it.</summary>
    public static SceneObject Build(SceneObject canvas, GameEngine engine)
    {
        var res = engine.Resources;
        var panel = canvas.AddChild("DailyRewards", ui: true);
        var rt = panel.RectTransform!;
        // Anchors at opposite corners with zero offsets stretch the panel over the whole canvas,
        // whatever its size.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        panel.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.55f));
        // Added before the cards because their buttons and the close button bind to this
        // component.
        var rewards = panel.AddComponent<DailyRewards>();

        SceneKit.Picture(panel, "Board", res.LoadSprite("art/Draw/daily_panel.svg"), new Vector2(0, -10), new Vector2(680, 900));
        SceneKit.Label(panel, "Title", "Daily Reward", 56, new Vector2(0, 390), new Vector2(380, 90)).Color = Color.White;
        var card = res.LoadSprite("art/Draw/day_card.svg");
        var mask = res.LoadSprite("art/Draw/day_mask.svg");
        var tick = res.LoadSprite("art/Draw/day_done.svg");
        for (var d = 1; d <= DailyRewards.DayCount; d++)
        {
            var name = d.ToString(CultureInfo.InvariantCulture);
            // Three cards to a row, by integer division: day 1 lands at (-200, 150), day 3 at
            // (200, 150), day 4 at (-200, -210) and day 6 at (200, -210).
            var position = new Vector2(-200 + 200 * ((d - 1) % 3), 150 - 360 * ((d - 1) / 3));
            var day = SceneKit.Place(panel.AddChild("Day" + name, ui: true), position, new Vector2(190, 228));
            day.AddComponent<Image>(i => i.Sprite = card);
            // Every card stays clickable; Collect itself ignores any day but the offered one.
            day.AddComponent<Button>().OnClick.Bind(rewards, nameof(DailyRewards.Collect), d);
            day.AddComponent<Animator>(a => a.Controller = DayController());
            SceneKit.Label(day, "DayText", "Day " + name, 34, new Vector2(0, 80), new Vector2(170, 44));
            // The loop stays within 1 to DayCount, so the (-1, -1) answer never reaches the
            // catalogue index. Day 1 gives game 1, tool 7.
            var (game, tool) = DailyRewards.RewardOfDay(d);
            var g = ToolCatalogue.Games[game];
            var picture = SceneKit.Picture(day, "Image", res.LoadSprite(ToolCatalogue.SpritePath(g, g.Tools[tool])), new Vector2(0, -18), new Vector2(120, 120));
            picture.PreserveAspect = true;
            // The cover is a child of the picture, since it is looked up as "Image/Mask"; at 134
            // against 120 it overlaps the picture by 7 on each side.
            SceneKit.Picture(picture.SceneObject, "Mask", mask, Vector2.Zero, new Vector2(134, 134));
            SceneKit.Picture(day, "Done", tick, new Vector2(58, -70), new Vector2(70, 70)).SceneObject.SetActive(false);
        }

        var close = SceneKit.Place(panel.AddChild("CloseButton", ui: true), new Vector2(290, 400), new Vector2(110, 110));
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Draw/button_close.svg"));
        close.AddComponent<Button>().OnClick.Bind(rewards, nameof(DailyRewards.Close));

        panel.AddComponent<Animator>(a => a.Controller = PanelController());
        return panel;
    }

    // Closed, the panel is scaled to nothing, so it neither shows nor takes touches.
    private static AnimatorController PanelController()
    {
        var closed = AnimationClip.Create("Closed", 0.1f).Scale("", (0f, 0f)).Build();
        // Pops from 0.3 to slightly over full size at 0.25 s, then settles at 1.
        var open = AnimationClip.Create("Open", 0.4f).Scale("", (0f, 0.3f), (0.25f, 1.06f), (0.4f, 1f)).Build();
        return AnimatorController.Create("DailyRewards").Bool("IsOpen")
            .Layer("Base", l => l.State("Closed", closed).State("Open", open).DefaultState("Closed")
                .Transition("Closed", "Open", t => t.If("IsOpen"))
                .Transition("Open", "Closed", t => t.IfNot("IsOpen")))
            .Build();
    }

    private static AnimatorController DayController()
    {
        var still = AnimationClip.Create("Still", 0.1f).Scale("", (0f, 1f)).RotationZ("", (0f, 0f)).Build();
        // Starts and ends in the same pose, so the loop repeats without a jump.
        var enabled = AnimationClip.Create("Enabled", 1f).Loop()
            .Scale("", (0f, 1f), (0.5f, 1.08f), (1f, 1f))
            .RotationZ("", (0f, 0f), (0.25f, -3f), (0.75f, 3f), (1f, 0f))
            .Build();
        // No transition leads back to "Still": once triggered, a card keeps wobbling.
        return AnimatorController.Create("Day").Trigger("EnableImage")
            .Layer("Base", l => l.State("Still", still).State("Enabled", enabled).DefaultState("Still")
                .FromAnyState("Enabled", t => t.If("EnableImage")))
            .Build();
    }
}
