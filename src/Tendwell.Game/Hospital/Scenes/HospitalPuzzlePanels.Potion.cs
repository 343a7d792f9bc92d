using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalPuzzlePanels
{
    /// <summary>The middle of the potion panel's mission bar, in canvas units from the canvas's centre.</summary>
    private const float MissionBarY = 312f;

    /// <summary>
    /// The potion launcher's game "MagicPotionPanel".
    /// The level tool passes its tool context, its table entry (whose picture the tool shows once the potion is made),
    /// the built tool, its launcher class (<typeparamref name="TClick"/>, pressed to open the panel) and its
    /// <c>ItemGame</c> class. Until the potion is made the tool shows the potion button and opens the panel when
    /// pressed; then it is a treatment tool and counts with its own spots. The maker button asks for a rewarded video.
    /// </summary>
    public static SceneObject MagicPotion<TClick, TGame>(ToolContext ctx, TrayTool entry, SceneObject tool)
        where TClick : PanelLauncher, new() where TGame : PanelGameEnd, new()
    {
        var res = ctx.Engine.Resources;
        var panel = PotionPanelBuilder.Build<MagicPotionManager, PotionScript, TGame>(ctx.Canvas, ctx.Engine, Look,
            nameof(MagicPotionManager.WatchVideoForAutomaticalyCreatePotion));
        panel.AddComponent<PuzzlePanelMenu>();
        var manager = panel.GetComponent<MagicPotionManager>()!;
        var maker = manager.makePotionAutomaticallyButton!;
        var badge = SceneKit.Picture(maker, "PotionLockImage", res.LoadSprite("art/Hospital/Popups/video_badge.svg"), new Vector2(45, -45), new Vector2(70, 70));
        badge.RaycastTarget = false;
        manager.potionLockImage = badge;
        manager.potionAutoUnlockedSprite = res.LoadSprite(Panels + "potion_auto_unlocked.svg");
        // The mission row sits in the panel's mission bar, inside its frame.
        foreach (var row in new[] { "MissionSlots", "MissionPotions" })
        {
            var o = panel.Find(row)!;
            o.RectTransform!.AnchoredPosition = new Vector2(0, MissionBarY);
            o.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
        LauncherToolBuilder.PotionLauncher<TClick>(ctx, entry, tool, panel, PuzzlePanelFrame.Art);
        // Before its game the tool is the potion button.
        tool.Find("MiniGameNotPlayedGraphics")!.GetComponent<SpriteRenderer>()!.Sprite = res.LoadSprite("art/Hospital/Tools/potion_button.svg");
        return panel;
    }
}
