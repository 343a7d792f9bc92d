using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// A choice of a pet tool's pop-up (a plaster, a thermometer): the hand's choice family in the pet's form. A locked
/// choice opens once its index is among the game's unlocked items, and a tap on it does nothing meanwhile. An unlocked
/// choice dresses the tool's arrived spot by its type, gives the tray its dragging back, starts the tool's working
/// time or reports the tool, and closes the pop-up; a plaster also starts the skin game's clock on its cut and puts
/// the plaster tool away.
/// </summary>
public class PopupItem : UnlockedChoice
{
    protected override TreatmentLevel? Level => null;

    public const string LockImageName = "LockImage";

    public PopUpItemType type;

    protected override void OnCreated()
    {
        if (!locked) { ShowLock(false); return; }
        // No game state in the scene: the authored lock picture stays as it is.
        if (GlobalVariables.Instance == null) return;
        if (GlobalVariables.unlockables.Contains(lockIndex))
        {
            locked = false;
            ShowLock(false);
        }
        else ShowLock(true);
    }

    private void ShowLock(bool on)
    {
        if (SceneObject.Find(LockImageName)?.GetComponent<Image>() is { } image) image.Enabled = on;
    }

    public override void PopupItemClicked()
    {
        if (locked || itemForThisPopup?.GetComponent<HoldItemOverItem>() is not { } tool) return;
        if (tool.needSpriteSetAndAnimationPlay)
        {
            tool.spriteThatNeedsToBeSet = popupItemSprite;
            if (type == PopUpItemType.Thermometer)
            {
                tool.SetThermometerSprite();
                tool.SetSpriteForImageHolderAndPlayAnimation();
            }
            else tool.SetPlasterSprite();
            tool.EnableMovementForAllItems();
        }
        if (tool.needsWaitTime) tool.WaitForItemToFinishWorking(tool.waitTime);
        var skin = type == PopUpItemType.Plaster ? MiniGame1Manager.Instance : null;
        // A plaster on a cut is counted by the skin game when its clock ends, so the last one finishes the game once.
        if (tool.CheckIfAllItemsAreFinished() && !tool.needsWaitTime && skin == null) tool.ReportFinished();
        if (type == PopUpItemType.Plaster)
        {
            if (skin != null && tool.ArrivedSpot is { } cut) skin.StartPlasterRemovalTimer(cut, MiniGame1Manager.PlasterSeconds);
            if (itemForThisPopup.GetComponent<ItemDragScript>() is { } drag) drag.Enabled = false;
        }
        if (popup != null)
        {
            if (Engine.Find("Canvas")?.GetComponent<MenuManager>() is { } menus) menus.ClosePopUpMenu(popup);
            else popup.SetActive(false);
        }
    }
}
