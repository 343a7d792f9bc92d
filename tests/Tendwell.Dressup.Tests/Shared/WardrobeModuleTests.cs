/*
 * Tests the shared wardrobe pieces on small scenes made in code. World starts a headless engine,
 * loads a fixture scene from the builder it is given and runs one frame; the builder fills the
 * test's captured locals, so they may be used only after World returns. FourTabs and
 * HoldingCarousel set the options under test and log their callbacks, and Panel supplies the
 * animator states that the tabs and OutfitPictures play.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Frame;
using Tendwell.Game.Wardrobe;

namespace Tendwell.Game.Tests.DressUpGame;

/// <summary>
/// The shared wardrobe and carousel pieces with the options a game other than the dress-up one sets: tabs marked
/// by a picture swap, "ChangeItem" restarted on every change, a pick that holds the strip, arrows that hide.
/// </summary>
public class WardrobeModuleTests
{
    private sealed class FourTabs : CategoryTabs
    {
        /// <summary>
        /// Tabs count from 1, so slot 0 stays null and a tab number serves as the index unchanged.
        /// </summary>
        public Animator?[] panels = new Animator?[5];
        /// <summary>
        /// Keeps the calls in order, so a test can see the old tab unmarked before the new one is
        /// marked.
        /// </summary>
        public List<(int Tab, bool Chosen)> marks = new();
        protected override int TabCount => 4;
        protected override Animator? PanelOf(int tab) => panels[tab];
        protected override void MarkTab(int tab, bool chosen) => marks.Add((tab, chosen));
        public void Open(int tab) => OpenCategory(tab);
    }

    private sealed class HoldingCarousel : PickingCarousel
    {
        public List<int> picks = new();
        protected override bool PickHoldsStrip => true;
        protected override bool HidesArrows => true;
        protected override void Pick(int index) => picks.Add(index);
    }

    private static (GameEngine Engine, PlayDriver Play) World(Action<Scene, GameEngine> build)
    {
        var host = new HeadlessHost();
        var engine = GameStart.Engine(host, strict: true);
        engine.Scenes.Register("Fixture", build);
        engine.Scenes.LoadImmediately("Fixture");
        var play = new PlayDriver(engine, host);
        play.Frame();
        return (engine, play);
    }

    /// <summary>
    /// The states share one one-second clip, so only the state's name and its time tell them apart,
    /// and half a second of play reads as a normalized time of 0.5. The same controller serves a
    /// tab's panel (arrive and depart) and a worn item (change).
    /// </summary>
    private static AnimatorController Panel(string name)
    {
        var clip = AnimationClip.Create("Still", 1f).Build();
        return AnimatorController.Create(name)
            .Layer("Base", l => l.State("Hidden", clip).State(CategoryTabs.ArriveState, clip).State(CategoryTabs.DepartState, clip)
                .State(OutfitPictures.ChangeItemState, clip).DefaultState("Hidden")).Build();
    }

    [Fact]
    public void OneTabIsOpenAtATimeAndTheOpenTabsArrivalPlaysAgain()
    {
        FourTabs tabs = null!;
        var (engine, play) = World((scene, _) =>
        {
            var root = scene.AddRoot("Tabs");
            tabs = root.AddComponent<FourTabs>();
            for (var t = 1; t <= 4; t++)
            {
                var animator = root.AddChild("Panel" + t).AddComponent<Animator>();
                animator.Controller = Panel("Panel" + t);
                tabs.panels[t] = animator;
            }
        });
        string State(int t) => tabs.panels[t]!.GetCurrentState().Name;
        tabs.Open(2);
        tabs.Open(3);
        Assert.Equal((CategoryTabs.DepartState, CategoryTabs.ArriveState, 3), (State(2), State(3), tabs.currentCategory));
        tabs.Open(3);
        // Tab 9 is outside TabCount, so it must neither change the category nor add a mark.
        tabs.Open(9);
        Assert.Equal(3, tabs.currentCategory);
        // Open(2) marks 2; Open(3) unmarks 2, then marks 3; the second Open(3) marks 3 again with
        // no unmarking; Open(9) adds nothing.
        Assert.Equal([(2, true), (2, false), (3, true), (3, true)], tabs.marks);
        // Hiding sends the panel away but keeps the category number, so 3 is still the current
        // one.
        tabs.HideCurrentCategory();
        Assert.Equal((CategoryTabs.DepartState, 3), (State(3), tabs.currentCategory));
    }

    [Fact]
    public void AnItemGoesOnWithItsChangeAnimationAndABadIndexKeepsThePicture()
    {
        Image picture = null!;
        var (engine, play) = World((scene, e) =>
        {
            var o = SceneKit.Canvas(scene).AddChild("Dress", ui: true);
            picture = o.AddComponent<Image>();
            o.AddComponent<Animator>().Controller = Panel("Dress");
        });
        var a = engine.Resources.LoadSprite(Dressup.DressupArt.Layer("dress", 0));
        var b = engine.Resources.LoadSprite(Dressup.DressupArt.Layer("dress", 1));
        OutfitPictures.PutOn(picture, a, restart: true);
        play.Advance(0.5f);
        var animator = picture.GetComponent<Animator>()!;
        // No frame runs between this call and the check, so the time still stands near 0.5 unless
        // PutOn sends it back to the start.
        OutfitPictures.PutOn(picture, b, restart: false);
        Assert.True(animator.GetCurrentState().NormalizedTime > 0.4f, "a change while it plays goes on from where it was");
        OutfitPictures.PutOn(picture, b, restart: true);
        Assert.True(animator.GetCurrentState().NormalizedTime < 0.01f);
        // Index 7 is past the end of the two sprites, so Draw must leave b in place.
        OutfitPictures.Draw(picture, [a, b], 7, "dress");
        Assert.Same(b, picture.Sprite);
    }

    [Fact]
    public void APickThatHoldsTheStripTakesTheFirstTapOnlyAndArrowsHideAtTheEnds()
    {
        HoldingCarousel carousel = null!;
        SceneObject back = null!, forward = null!;
        var (engine, play) = World((scene, e) =>
        {
            var canvas = SceneKit.Canvas(scene);
            var view = SceneKit.Place(canvas.AddChild("ScrollView", ui: true), Vector2.Zero, new Vector2(300, 300));
            var scroll = view.AddComponent<ScrollRect>();
            var content = SceneKit.Place(view.AddChild("Content", ui: true), Vector2.Zero, new Vector2(300, 300));
            scroll.Content = content.RectTransform;
            content.AddComponent<GridLayoutGroup>(g => g.CellSize = new Vector2(300, 300));
            for (var i = 0; i < 3; i++) content.AddChild("Cell" + i, ui: true).AddComponent<Image>();
            carousel = content.AddComponent<HoldingCarousel>(c => (c.cellSizeX, c.cellSizeY, c.spacing) = (300, 300, 40));
            carousel.backwardButton = back = canvas.AddChild("Back", ui: true);
            carousel.forwardButton = forward = canvas.AddChild("Forward", ui: true);
        });
        play.Advance(1f);
        // On the first of three cells there is nothing to go back to, so only the forward arrow
        // shows.
        Assert.Equal((false, true), (back.ActiveSelf, forward.ActiveSelf));
        // The first pick holds the strip, so the second pick and the arrow press are both ignored.
        // The second of play that follows would let a scroll show itself if one had begun.
        carousel.SelectCharacter(1);
        carousel.SelectCharacter(2);
        carousel.ForwardButtonPressed();
        play.Advance(1f);
        Assert.Equal([1], carousel.picks);
        Assert.Equal(0, carousel.currentCharacter);
    }
}
