/*
 * Builds the daily reward pop-up once, as a tree of objects under the given parent, and returns it
 * switched off. A dimming picture fills the parent, and on it lies Body with the day tiles, the
 * coin count and the collect button. The DailyRewards component on the panel holds the behaviour;
 * this code only creates the objects and animators. Clips find their targets by child name, so
 * renaming a child means changing its clips too. To show the panel, a caller has to activate it
 * and set "IsOpen".
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "PopUps/DailyReward": six day tiles "Day1".."Day6" (each with "NumberText", "Image" and a done mark that its
/// "EnableImage" shows), the coin count and the collect button; it slides in from above on "IsOpen". Built off.
/// </summary>
public static class BabyDailyRewardPanel
{
    public const string Name = "DailyReward";

    public static SceneObject Build(SceneObject popUps, GameEngine engine)
    {
        var res = engine.Resources;
        var panel = popUps.AddChild(Name, ui: true);
        panel.RectTransform!.StretchToParent();
        panel.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.45f));
        var body = SceneKit.Place(panel.AddChild("Body", ui: true), new Vector2(0, 0), new Vector2(660, 840));
        // With RaycastTarget off, the picture takes no touches itself; the day tiles do the same.
        body.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(BabyArt.RewardPanel); i.RaycastTarget = false; });
        SceneKit.Label(body, "TextHeader", "Daily Reward", 46, new Vector2(0, 356), new Vector2(560, 80)).Color = Color.White;
        for (var d = 1; d <= DailyRewards.DayCount; d++)
        {
            // Three tiles to a row, counted from zero: day 5 gives column 1, row 1 and so the
            // position (0, -60). A seventh day would start a row at y -290 and run into the coin
            // count at -215.
            var (col, row) = ((d - 1) % 3, (d - 1) / 3);
            var day = SceneKit.Place(body.AddChild("Day" + d.ToString(CultureInfo.InvariantCulture), ui: true),
                new Vector2(-200 + col * 200, 170 - row * 230), new Vector2(180, 200));
            day.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(BabyArt.DayTile); i.RaycastTarget = false; });
            SceneKit.Label(day, "DayText", "Day " + d.ToString(CultureInfo.InvariantCulture), 28, new Vector2(0, 72), new Vector2(160, 40)).Color = Color.White;
            var coin = SceneKit.Picture(day, "Image", res.LoadSprite(BabyArt.Coin), new Vector2(0, 6), new Vector2(90, 90));
            coin.Color = new Color(1f, 1f, 1f, 0.55f);
            // Starts empty; the day's amount has to be written in later.
            SceneKit.Label(day, "NumberText", "", 34, new Vector2(0, -66), new Vector2(160, 44));
            var done = SceneKit.Picture(day, "Done", res.LoadSprite(BabyArt.DayDone), Vector2.Zero, new Vector2(180, 200)).SceneObject;
            // The "Enabled" clip scales this mark but does not activate it. A day that is only
            // reached can therefore play the same clip without showing a check.
            done.SetActive(false);
            // A day reached lights its coin up; a day already collected also shows its check.
            var idle = AnimationClip.Create("Idle", 0.05f).Scale("Image", (0f, 1f)).Build();
            var enabled = AnimationClip.Create("Enabled", 0.45f).Scale("Image", (0f, 1f), (0.3f, 1.25f), (0.45f, 1.1f))
                .Scale("Done", (0f, 0f), (0.3f, 1.15f), (0.45f, 1f)).Build();
            // There is no way back from "Enabled", so a lit tile stays lit and a second trigger
            // changes nothing.
            day.AddComponent<Animator>().Controller = AnimatorController.Create("Day" + d).Trigger("EnableImage")
                .Layer("Base", l => l.State("Idle", idle).State("Enabled", enabled).DefaultState("Idle")
                    .Transition("Idle", "Enabled", t => t.If("EnableImage")))
                .Build();
        }
        var money = SceneKit.Place(body.AddChild("Money", ui: true), new Vector2(0, -215), new Vector2(300, 90));
        SceneKit.Picture(money, "Coin", res.LoadSprite(BabyArt.Coin), new Vector2(-90, 0), new Vector2(80, 80));
        var text = SceneKit.Label(money, "MoneyText", "0", 56, new Vector2(40, 0), new Vector2(180, 80));
        var rewards = panel.AddComponent<DailyRewards>();
        rewards.moneyText = text;
        // The button calls Collect by name on this component, so the component has to be created
        // first.
        BabyFrameKit.Button(body, "ButtonCollect", engine, BabyArt.ButtonOk, new Vector2(0, -330), 130, rewards, nameof(DailyRewards.Collect));
        // All three clips share this height: Close ends where Hidden rests and Open begins. It
        // must keep the 840-high body out of view.
        const float off = 1970f;
        var hidden = AnimationClip.Create("Hidden", 0.05f).PositionY("Body", (0f, off)).Build();
        // Drops 30 below the resting place at 0.4 s and settles at 0 by 0.5 s, a small bounce.
        var open = AnimationClip.Create("Open", 0.5f).PositionY("Body", (0f, off), (0.4f, -30f), (0.5f, 0f)).Build();
        // Only Body moves; the dimming picture sits on the panel itself and remains until the
        // panel is switched off.
        var close = AnimationClip.Create("Close", 0.4f).PositionY("Body", (0f, 0f), (0.4f, off)).Build();
        panel.AddComponent<Animator>().Controller = AnimatorController.Create(Name).Bool("IsOpen")
            .Layer("Base", l => l.State("Hidden", hidden).State("Open", open).State("Close", close).DefaultState("Hidden")
                .Transition("Hidden", "Open", t => t.If("IsOpen")).Transition("Open", "Close", t => t.IfNot("IsOpen"))
                .Transition("Close", "Open", t => t.If("IsOpen")))
            .Build();
        panel.SetActive(false);
        return panel;
    }
}
