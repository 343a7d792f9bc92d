using Cat;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.CatMiniGames;

/// <summary>
/// The clinic as the mini-games see it, until the clinic scene exists: it shows a panel, starts its game, and on the
/// hand-back shows its doctor panel again and counts the entries finished.
/// </summary>
internal sealed class StandInClinic : Component, IMiniGameClinic
{
    public SceneObject? successParticle, transitionAnimationHolder, potionPouringPosition, woundForSewing, itemsProgressbar, earLampHolder, doctorMenu;
    public bool popupOpened;
    public SceneObject? shownPanel;

    /// <summary>How often a mini-game handed the turn back.</summary>
    public int finishedCalls;

    bool IMiniGameClinic.IsAlive => IsAlive;
    public SceneObject? SuccessParticle => successParticle;
    public SceneObject? TransitionAnimationHolder => transitionAnimationHolder;
    public SceneObject? PotionPouringPosition => potionPouringPosition;
    public SceneObject? WoundForSewing => woundForSewing;
    public SceneObject? ItemsProgressbar => itemsProgressbar;
    public SceneObject? EarLampHolder => earLampHolder;
    public bool PopupOpened => popupOpened;

    protected override void OnCreated() => MiniGameClinic.Current = this;

    /// <summary>The clinic's start of a mini-game entry: its panel replaces the doctor panel.</summary>
    public void Show(SceneObject panel)
    {
        doctorMenu?.SetActive(false);
        shownPanel?.SetActive(false);
        shownPanel = panel;
        panel.SetActive(true);
    }

    public void ShowDoctorMenu()
    {
        shownPanel?.SetActive(false);
        shownPanel = null;
        doctorMenu?.SetActive(true);
    }

    public void FinishedUsingItem() => finishedCalls++;
}
