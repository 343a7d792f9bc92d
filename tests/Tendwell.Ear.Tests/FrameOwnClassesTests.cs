/*
 * Tests the ear frame's small classes one by one: the resolution choice at start, the character
 * lock, the self-sizing list, the sprite sheet swapper and the animation events. Most build their
 * objects by hand in a new FrameWorld, under its TolvaneSDK object or a canvas of their own, so no
 * ear scene has to be open; the animation events need the title scene with its menu and sound
 * board. Where a component does its work on a frame, the test steps the play before it reads the
 * result.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

public class FrameOwnClassesTests
{
    /// <summary>
    /// The shape is width divided by height: 1080 by 1920 gives 0.5625, below 0.6, and so 720x1280.
    /// The limits themselves belong to no band, so exactly 0.6, 0.7 or 0.8 leaves the screen as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "720x1280")]
    [InlineData(1200, 1800, "800x1280")] // aspect 0.667
    [InlineData(1080, 1440, "960x1280")] // aspect 0.75
    [InlineData(900, 1500, "")] // aspect exactly 0.6
    [InlineData(1050, 1500, "")] // aspect exactly 0.7
    [InlineData(1200, 1500, "")] // aspect exactly 0.8
    [InlineData(800, 1600, "")] // a narrow screen is never changed
    public void Intro_loading_picks_a_resolution_by_width_and_shape_then_opens_the_splash(int width, int height, string expected)
    {
        var world = new FrameWorld();
        world.Host.Screen = new ScreenInfo(width, height, 160f, new Rect(0, 0, width, height));
        var intro = world.Engine.Find("TolvaneSDK")!.AddComponent<IntroLoading>();
        intro.LoadSpashScreen();
        // An unchanged screen gives an empty list, which joins to an empty string; a resolution
        // set twice would show as two entries and fail.
        Assert.Equal(expected, string.Join(",", world.Host.Resolutions.Select(r => $"{r.Width}x{r.Height}")));
        Assert.All(world.Host.Resolutions, r => Assert.True(r.FullScreen));
        world.Play.RunUntilScene(EarSplashScene.Name, 0.1f);
    }

    /// <summary>
    /// Types 1 and 2 are the locks: unlocking sets them to 0 and hides the image. For 0 and 3
    /// nothing may change, so even an image shown on a card of type 0 stays visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 3, true)]
    public void Unlocking_removes_either_kind_of_lock_only(int lockType, int after, bool lockShown)
    {
        var world = new FrameWorld();
        var card = world.Engine.Find("TolvaneSDK")!.AddChild("Card", ui: true);
        var lockImage = card.AddChild("LockImage", ui: true);
        var characterLock = card.AddComponent<CharacterLock>(c => c.lockType = lockType);
        characterLock.CharacterClicked();
        characterLock.UnlockCharacter();
        Assert.Equal(after, characterLock.lockType);
        Assert.Equal(lockShown, lockImage.ActiveSelf);
    }

    /// <summary>
    /// Builds a 400 by 300 content with children of 100 by 100 that are deliberately scattered and
    /// at half scale, so the sizer has to correct position, scale and size and cannot pass by
    /// leaving them alone.
    /// </summary>
    private static (SceneObject Content, DynamicContentSize Sizer) List(FrameWorld world, bool vertical, int children)
    {
        var canvas = SceneKit.Canvas(world.Engine.Scenes.Active!, "ListCanvas");
        var content = SceneKit.Place(canvas.AddChild("Content", ui: true), Vector2.Zero, new Vector2(400, 300));
        for (var i = 0; i < children; i++)
            SceneKit.Place(content.AddChild("Item" + i, ui: true), new Vector2(i * 7, i * 3), new Vector2(100, 100)).Transform.LocalScale = new Vector3(0.5f);
        return (content, content.AddComponent<DynamicContentSize>(d => d.isVertical = vertical));
    }

    /// <summary>
    /// The gap is 10 between children and at both ends: three children take 3 * 100 + 4 * 10 = 340,
    /// one takes 100 + 2 * 10 = 120. Neighbouring centres are 110 apart and lie evenly around the
    /// middle, the first child at the positive end.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 340f, new[] { 110f, 0f, -110f })]
    [InlineData(false, 3, 340f, new[] { 110f, 0f, -110f })] // the first child at the right end
    [InlineData(true, 1, 120f, new[] { 0f })]
    public void The_list_stacks_its_children_with_the_gap_and_fits_them(bool vertical, int n, float size, float[] centres)
    {
        var world = new FrameWorld();
        var (content, sizer) = List(world, vertical, n);
        world.Play.Frame();
        sizer.SetSizeAndChildern();
        world.Play.Frame();
        var rt = content.RectTransform!;
        Assert.Equal(vertical ? new Vector2(400, size) : new Vector2(size, 300), rt.SizeDelta);
        // The size is read without the scale: 100, although the children began at half scale.
        Assert.Equal(100f, sizer.itemSize);
        for (var i = 0; i < n; i++)
        {
            var child = content.Children[i];
            Assert.Equal(vertical ? new Vector3(0, centres[i], 0) : new Vector3(centres[i], 0, 0), child.Transform.LocalPosition);
            Assert.Equal(Vector3.One, child.Transform.LocalScale);
            // Across the stacking direction a child is stretched to the content, 400 wide in a
            // column or 300 high in a row; along it, it keeps its 100.
            Assert.Equal(vertical ? new Vector2(400, 100) : new Vector2(100, 300), child.RectTransform!.SizeDelta);
        }
    }

    [Fact]
    public void An_empty_list_stays_as_it_is()
    {
        var world = new FrameWorld();
        var (content, sizer) = List(world, true, 0);
        world.Play.Frame();
        // With no child to measure, the call must return without shrinking the content to its
        // gaps.
        sizer.SetSizeAndChildern();
        world.Play.Frame();
        Assert.Equal(new Vector2(400, 300), content.RectTransform!.SizeDelta);
    }

    [Fact]
    public void The_swapper_redraws_a_tree_picture_for_picture_and_keeps_what_the_first_sheet_lacks()
    {
        var world = new FrameWorld();
        var res = world.Engine.Resources;
        var plain = res.LoadSpriteSheet(EarFrameArt.SheetPlain, 2, 1);
        var happy = res.LoadSpriteSheet(EarFrameArt.SheetHappy, 2, 1);
        // The same picture file cut as a single cell, which gives a second sheet one picture
        // shorter than the first.
        var happyFirstOnly = res.LoadSpriteSheet(EarFrameArt.SheetHappy, 1, 1);
        var other = res.LoadSprite(EarFrameArt.Lock);

        var canvas = SceneKit.Canvas(world.Engine.Scenes.Active!, "SwapCanvas");
        var root = canvas.AddChild("Root", ui: true);
        var top = root.AddComponent<Image>(i => i.Sprite = plain[1]);
        var deep = root.AddChild("A", ui: true).AddChild("B", ui: true).AddComponent<Image>(i => i.Sprite = plain[0]);
        var stranger = root.AddChild("C", ui: true).AddComponent<Image>(i => i.Sprite = other);
        // The swapper gets its sheets as it is added and does the first swap itself by the next
        // frame, with no call from the test.
        root.AddComponent<SpriteSheetSwapper>(s =>
        {
            s.testisOriginal = new SpriteSheetSwapper.Sheet(EarFrameArt.SheetPlain, 2, 1);
            s.testisNova = new SpriteSheetSwapper.Sheet(EarFrameArt.SheetHappy, 2, 1);
        });
        world.Play.Frame();
        // Pictures are matched by their place in the sheet, at any depth below the root: plain[1]
        // becomes happy[1]. One that is not in the first sheet is left alone.
        Assert.Same(happy[1], top.Sprite);
        Assert.Same(happy[0], deep.Sprite);
        Assert.Same(other, stranger.Sprite);

        // A second sheet with fewer pictures: those beyond it keep theirs.
        var swapper = root.GetComponent<SpriteSheetSwapper>()!;
        swapper.sprajtoviOriginal = plain.ToArray();
        swapper.sprajtoviNova = happyFirstOnly.ToArray();
        // The first swap left happy pictures here, which the swapper would not find in its first
        // sheet, so both are set back to plain ones.
        top.Sprite = plain[1];
        deep.Sprite = plain[0];
        swapper.SetujSprajt(root);
        // Index 1 has no partner in a sheet of one picture, so it stays; index 0 has one and is
        // replaced.
        Assert.Same(plain[1], top.Sprite);
        Assert.Same(happyFirstOnly[0], deep.Sprite);
    }

    [Fact]
    public void Animation_events_stop_a_sound_switch_their_animator_off_and_open_the_ear_menus_pop_ups()
    {
        var world = new FrameWorld().At(EarMainScene.Name);
        var obj = world.Engine.Find("Canvas/MainMenu/Title")!;
        var events = obj.AddComponent<global::Ear.AnimEvents>();
        var board = global::Ear.SoundManager.Instance!;
        events.PlaySound("StetoscopeSound");
        Assert.True(board.stetoscopeSound!.IsPlaying);
        Assert.Equal("Ear/StetoscopeSound", board.stetoscopeSound.Clip!.Name);
        Assert.Equal("Dentist/ButtonClick", board.buttonClick!.Clip!.Name); // the same click as the dentist's
        events.StopSound("StetoscopeSound");
        world.Play.Frame();
        // Stopping is a fade and not a cut, so after one frame the volume has only begun to fall.
        Assert.True(board.stetoscopeSound.Volume < 1f);

        events.TurnOffAnimatorComponent();
        Assert.False(obj.GetComponent<Animator>()!.Enabled);
        events.OpenPopup(1); // slot 1 of the title: the message pop-up
        Assert.True(world.EarMenu().popupOpened);
    }
}
