/*
 * Drives MenuManager in a FrameWorld and checks when a pop-up may open, how long closing takes and
 * what closing does to the back button. Pop-ups made here start inactive, so ActiveSelf tells
 * whether a request was accepted.
 */
using Cat;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>The cat menu's pop-ups: one at a time, the message over any, 1.2 s to close, the hospitals' back button given back.</summary>
public class PopupTests
{
    private static SceneObject AddPopup(FrameWorld w, string name)
    {
        var panel = CatFrameKit.Panel(w.Engine.Find("Canvas/PopUps")!, name, w.Engine, new System.Numerics.Vector2(600, 640));
        panel.SetActive(false);
        return panel;
    }

    [Fact]
    public void APopupWaitsForTheOpenOneToCloseButTheMessageOpensOverAny()
    {
        var w = new FrameWorld();
        var pause = AddPopup(w, "PausePopUp");
        var other = AddPopup(w, "OtherPopUp");
        w.Menu.ShowPopUpMenu(pause);
        Assert.True(w.Source("popupArrive").IsPlaying);
        w.Menu.ShowPopUpMenu(other);
        Assert.False(other.ActiveSelf);

        // Silences the first arrival sound, so that the sound heard next can only come from the
        // message.
        w.Source("popupArrive").Stop();
        w.Menu.ShowPopUpMessage("Hello", "A message");
        Assert.True(w.Menu.messagePopup!.ActiveSelf);
        Assert.True(w.Source("popupArrive").IsPlaying);
        Assert.Equal("A message", w.Engine.Find("Canvas/" + MenuManager.ContentPath)!.GetComponent<Text>()!.Content);

        w.Menu.ClosePopUpMenu(pause);
        // After 1.1 s the pause pop-up is still closing and blocks the other one; the 0.2 s added
        // below brings the total to 1.3 s, past the 1.2 s closing time.
        w.Play.Advance(1.1f);
        w.Menu.ShowPopUpMenu(other);
        Assert.False(other.ActiveSelf);
        w.Play.Advance(0.2f);
        Assert.False(pause.ActiveSelf);
        w.Menu.ShowPopUpMenu(other);
        Assert.True(other.ActiveSelf);
    }

    [Theory]
    [InlineData(CatScenes.HospitalSelect, true)]
    [InlineData(CatScenes.MiniGameSelect, false)]
    public void ClosingAPopupGivesTheBackButtonBackOnlyOnTheHospitals(string scene, bool givenBack)
    {
        var w = new FrameWorld(scene);
        var back = w.Engine.Find(CatScenes.BackButton)!.GetComponent<Button>()!;
        // Switched off by hand first, so an interactable button at the end can only be the work of
        // the closing pop-up.
        back.Interactable = false;
        w.Menu.ShowPopUpMessage("Hi", "There");
        w.Play.Advance(0.5f);
        w.Play.Tap("Canvas/" + MenuManager.MessagePath + "/AnimationHolder/Body/ButtonOk");
        w.Play.Advance(1.3f);
        Assert.False(w.Menu.messagePopup!.ActiveSelf);
        Assert.Equal(givenBack, back.Interactable);
    }
}
