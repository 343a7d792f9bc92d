/*
 * Checks which pop-up choices a child may use, from the locked flag and the stored list of
 * unlocked indexes. Each row builds a small world with one tool and one choice, reads the lock
 * picture once the choice has been created, then taps it. The tap counts as working when the
 * choice has handed its sprite to the tool.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class PopupLockTests
{
    [Theory]
    // locked, unlocked list in the store (null: no game state in the scene), lock shown after creation, a tap works
    [InlineData(false, "", false, true)]
    [InlineData(true, "4,2,", false, true)]
    [InlineData(true, "4,", true, false)]
    [InlineData(true, "4,x,2,", true, false)]
    [InlineData(true, null, true, false)]
    public void AChoiceOpensOnlyWhenItsIndexIsUnlocked(bool locked, string? unlocked, bool lockShown, bool works)
    {
        PopupItem item = null!;
        var w = new ToolWorld((w, canvas) =>
        {
            var tool = w.Tool("Plaster", 0, t => t.needSpriteSetAndAnimationPlay = true);
            var choice = SceneKit.Place(canvas.AddChild("Choice", ui: true), new Vector2(0, -100), new Vector2(120, 120));
            choice.AddComponent<Image>();
            // Authored with the lock showing on a locked choice.
            SceneKit.Picture(choice, PopupItem.LockImageName, w.Engine.Resources.LoadSprite("art/Animal/Popups/lock.svg"), Vector2.Zero, new Vector2(60, 72)).Enabled = locked;
            item = choice.AddComponent<PopupItem>(p =>
            {
                p.locked = locked;
                // The rows turn on this index: "4,2," holds 2 and opens the choice, "4," does not.
                // In "4,x,2," the unreadable entry keeps it locked although 2 follows.
                p.lockIndex = 2;
                p.type = PopUpItemType.Thermometer;
                p.itemForThisPopup = tool.SceneObject;
                p.popupItemSprite = w.Engine.Resources.LoadSprite("art/Animal/Popups/thermometer_fish.svg");
            });
            choice.AddComponent<Button>(b => b.OnClick.Bind(item, nameof(PopupItem.PopupItemClicked)));
        }, spots: 1, prefs: p => { if (!string.IsNullOrEmpty(unlocked)) p.SetString(GlobalVariables.UnlockablesKey, unlocked); }, state: unlocked != null);

        Assert.Equal(lockShown, w.Engine.Find("Canvas/Choice/" + PopupItem.LockImageName)!.GetComponent<Image>()!.Enabled);
        w.Play.Tap("Canvas/Choice");
        // The tool starts without a sprite, so null after the tap means that the choice ignored
        // it.
        Assert.Equal(works, w.ToolAt("Plaster").spriteThatNeedsToBeSet != null);
    }
}
