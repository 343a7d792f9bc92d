/*
 * Fills a standard pop-up panel with a Rate component, the texts it writes to, five stars and a
 * close button. Rate sits on the panel object itself, because the home scene looks for it there.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>"PopUps/PopUpRate": the remote settings' title and text, five stars that rate, and close.</summary>
public static class BabyRatePopUp
{
    public static SceneObject Build(SceneObject popUps, GameEngine engine, MenuManager menu)
    {
        var popup = BabyFrameKit.Panel(popUps, Rate.PopUpName, engine, new Vector2(600, 500));
        var rate = popup.AddComponent<Rate>();
        (rate.title, rate.message) = BabyFrameKit.PanelTexts(popup);
        var body = popup.Find("AnimationHolder/Body")!;
        rate.message.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, 50);
        var stars = SceneKit.Place(body.AddChild("StarsHolder", ui: true), new Vector2(0, -70), new Vector2(520, 100));
        // Each star passes its own number, 1 to 5, to RateClicked. The centres run from -208 to
        // 208 in steps of 104, leaving 8 units between stars.
        for (var i = 1; i <= 5; i++)
            BabyFrameKit.Button(stars, "Star" + i, engine, BabyArt.ButtonRate, new Vector2(-208 + (i - 1) * 104, 0), 96, rate, nameof(Rate.RateClicked), i);
        BabyFrameKit.Button(body, "ButtonClose", engine, BabyArt.ButtonClose, new Vector2(0, -190), 110, rate, nameof(Rate.HideRateMenu), popup);
        return popup;
    }
}
