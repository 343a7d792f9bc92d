using System.Globalization;
using System.Numerics;
using Tendwell.Game.Frame;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>The patient selection's pieces: the snapping carousel, its patient cards and the pop-ups over it.</summary>
public static class PatientCarousel
{
    public const string LockedName = "PatientLockedPopup", VideoName = "WatchVideoPopup";

    /// <summary>How a game's patient card looks: its back, each patient's picture, where the patient and the number sit.</summary>
    public sealed record CardLook(string Back, Func<int, string> Patient, Vector2 CharacterAt, Vector2 CharacterSize, float NumberY);

    /// <summary>
    /// The patient carousel: a one-card view that shows its neighbours, the cards in a row, each card's patient on
    /// the selection's list, the snapping controller that shades the cards out of focus, and its two arrows.
    /// </summary>
    public static TSnap Carousel<TSnap>(SceneObject screen, GameEngine engine, TrayLevelSelectManager? select, Vector2 at, Vector2 cell, float spacing, int count,
        float arrowsY, Func<SceneObject, int, (SceneObject Card, Image Shade)> card) where TSnap : TrayCarousel, new()
    {
        var view = SceneKit.Place(screen.AddChild("ScrollView", ui: true), at, cell);
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        var scroll = view.AddComponent<ScrollRect>(r => r.ClipsToView = false);
        var content = SceneKit.Place(view.AddChild("Content", ui: true), Vector2.Zero, cell);
        scroll.Content = content.RectTransform;
        content.AddComponent<GridLayoutGroup>(g => { g.CellSize = cell; g.Spacing = new Vector2(spacing, 0f); });
        var shades = new List<Image?>();
        for (var i = 0; i < count; i++)
        {
            var (c, shade) = card(content, i);
            shades.Add(shade);
            select?.listOfLevels.Add(c.Find("Character")!);
        }
        var carousel = content.AddComponent<TSnap>(c =>
        {
            (c.cellSizeX, c.cellSizeY, c.spacing) = (cell.X, cell.Y, spacing);
            c.shadeUnfocusedCharacters = true;
            c.shadePercentage = 0.6f;
            c.shadeImages = shades.ToArray();
        });
        carousel.backwardButton = FrameKit.Button(screen, "ArrowLeft", engine, FrameArt.ArrowLeft, new Vector2(-150, arrowsY), 130,
            carousel, nameof(TrayCarousel.BackwardButtonPressed));
        carousel.forwardButton = FrameKit.Button(screen, "ArrowRight", engine, FrameArt.ArrowRight, new Vector2(150, arrowsY), 130,
            carousel, nameof(TrayCarousel.ForwardButtonPressed));
        return carousel;
    }

    /// <summary>
    /// A card "Patient&lt;n&gt;": its back (the shade the carousel dims), the "Character" that selects the patient
    /// when tapped, and the patient's number. The game adds its lock and the card's animator.
    /// </summary>
    public static (SceneObject Card, SceneObject Character, Image Shade) Card(SceneObject content, GameEngine engine, TrayLevelSelectManager select,
        int index, CardLook look)
    {
        var res = engine.Resources;
        var card = content.AddChild("Patient" + (index + 1), ui: true);
        var shade = card.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(look.Back); i.RaycastTarget = false; });
        var character = SceneKit.Place(card.AddChild("Character", ui: true), look.CharacterAt, look.CharacterSize);
        character.AddComponent<Image>(i => i.Sprite = res.LoadSprite(look.Patient(index)));
        character.AddComponent<Button>().OnClick.Bind(select, nameof(TrayLevelSelectManager.SelectCharacter), index);
        SceneKit.Label(card, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 56, new Vector2(0, look.NumberY), new Vector2(120, 80));
        return (card, character, shade);
    }

    /// <summary>The selection's patient-selected state, the same on every game's card.</summary>
    public static AnimationClip SelectedClip() => AnimationClip.Create("CharacterSelected", 0.6f)
        .Scale("Character", (0f, 1f), (0.25f, 1.15f), (0.45f, 0.95f), (0.6f, 1.05f)).Build();

    /// <summary>A locked card's shake: its lock picture swings and the patient wobbles behind it.</summary>
    public static AnimationClip LockedClip(string lockPath) => AnimationClip.Create("CharacterLocked", 0.5f)
        .RotationZ(lockPath, (0f, 0f), (0.1f, -12f), (0.2f, 12f), (0.3f, -8f), (0.4f, 5f), (0.5f, 0f))
        .RotationZ("Character", (0f, 0f), (0.1f, -5f), (0.2f, 5f), (0.3f, -3f), (0.5f, 0f)).Build();

    /// <summary>A line of text on a pop-up: what it says, its size and its box.</summary>
    public sealed record Line(string Content, float FontSize, Vector2 At, Vector2 Size);

    /// <summary>How a game's selection pop-ups look (their panel component is the game's menu type): the locked-patient note and the video offer.</summary>
    public sealed record PopupsLook(Vector2 Size, string PanelArt, string CloseArt, string LockArt, Vector2 LockAt, Vector2 LockSize, Line Locked,
        float OkY, Vector2 VideoAt, Vector2 VideoSize, Line Offer, float ButtonsY);

    /// <summary>A card's video badge: it lets taps through and shows only when the selection offers a video.</summary>
    public static Image VideoBadge(SceneObject parent, string name, Sprite art, Vector2 at, Vector2 size)
    {
        var badge = SceneKit.Picture(parent, name, art, at, size);
        badge.RaycastTarget = false;
        badge.SceneObject.SetActive(false);
        return badge;
    }

    /// <summary>"PatientLockedPopup": the lock, the note and the OK button that closes it; switched off.</summary>
    public static SceneObject LockedPopup<TMenu>(SceneObject popUps, GameEngine engine, TrayMenuManager menu, PopupsLook look) where TMenu : AnimatedPanel, new()
    {
        var (panel, body) = Popup<TMenu>(popUps, engine, LockedName, look, "Lock", look.LockArt, look.LockAt, look.LockSize, look.Locked);
        FrameKit.Button(body, "ButtonOk", engine, FrameArt.ButtonOk, new Vector2(0, look.OkY), 130, menu, nameof(TrayMenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>"WatchVideoPopup": the offer to unlock a patient by a video, with watch and close; switched off.</summary>
    public static SceneObject VideoPopup<TMenu>(SceneObject popUps, GameEngine engine, TrayLevelSelectManager select, PopupsLook look) where TMenu : AnimatedPanel, new()
    {
        var (panel, body) = Popup<TMenu>(popUps, engine, VideoName, look, "Video", FrameArt.VideoFlap, look.VideoAt, look.VideoSize, look.Offer);
        FrameKit.Button(body, "WatchButton", engine, FrameArt.ButtonPlay, new Vector2(-110, look.ButtonsY), 140, select, nameof(TrayLevelSelectManager.ShowVideoReward));
        FrameKit.Button(body, "CloseButton", engine, look.CloseArt, new Vector2(110, look.ButtonsY), 140, select, nameof(TrayLevelSelectManager.CloseVideoRewardPopup));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>How a game lays out its selection: the carousel's place, cells, gap, patients and arrows, its pop-ups and the menu's slots for them.</summary>
    public sealed record SelectLook(Vector2 At, Vector2 Cell, float Spacing, int Count, float ArrowsY, PopupsLook Popups, IReadOnlyList<string?> Slots);

    /// <summary>Ends a selection scene: the game's carousel of its cards, home and sound, the locked and video pop-ups, the finished menu.</summary>
    public static void FinishSelection<TMenu, TSnap>(SceneObject canvas, SceneObject screen, GameEngine engine, TrayMenuManager menu, TrayLevelSelectManager select,
        FrameKit.FrameLook frame, SelectLook look, Func<SceneObject, int, (SceneObject Card, Image Shade)> card)
        where TMenu : AnimatedPanel, new() where TSnap : TrayCarousel, new()
    {
        Carousel<TSnap>(screen, engine, select, look.At, look.Cell, look.Spacing, look.Count, look.ArrowsY, card);
        FrameKit.TopButtons(screen, engine, menu);
        FrameKit.FinishMenuScene<TMenu>(canvas, engine, menu, screen, frame, look.Slots, popUps =>
        {
            LockedPopup<TMenu>(popUps, engine, menu, look.Popups);
            var video = VideoPopup<TMenu>(popUps, engine, select, look.Popups);
            select.watchVideoPopup = video;
            select.watchVideoContent = video.Find("AnimationHolder/Body/Text")?.GetComponent<Text>();
        });
    }

    private static (SceneObject Panel, SceneObject Body) Popup<TMenu>(SceneObject popUps, GameEngine engine, string name, PopupsLook look,
        string pictureName, string pictureArt, Vector2 pictureAt, Vector2 pictureSize, Line text) where TMenu : AnimatedPanel, new()
    {
        var panel = FrameKit.Panel<TMenu>(popUps, name, engine, look.Size, art: look.PanelArt);
        var body = panel.Find("AnimationHolder/Body")!;
        SceneKit.Picture(body, pictureName, engine.Resources.LoadSprite(pictureArt), pictureAt, pictureSize);
        SceneKit.Label(body, "Text", text.Content, text.FontSize, text.At, text.Size);
        return (panel, body);
    }
}
