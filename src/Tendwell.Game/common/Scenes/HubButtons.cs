using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The buttons around the hub's list: sound, settings, toolbox, chest and the flow buttons.</summary>
public static class HubButtons
{
    public static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static void Build(SceneObject canvas, GameEngine engine, SubGameManager manager)
    {
        var sound = Round(canvas, engine, "SoundButton", "sound_on", new Vector2(-270, -118), 130, Top);
        // The first child carries the second picture the sound toggle swaps.
        SceneKit.Picture(sound, "Icon", HubScene.Art(engine, "sound_on"), Vector2.Zero, new Vector2(130, 130));
        sound.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        sound.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.ToggleClick));
        manager.soundButton = sound;
        manager.hubSoundOn = HubScene.Art(engine, "sound_on");
        manager.hubSoundOff = HubScene.Art(engine, "sound_off");

        var settings = Round(canvas, engine, "SettingsButton", "settings", new Vector2(270, -118), 130, Top);
        settings.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.PlayButtonClickSound));
        settings.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.OnSettingClicked));

        var toolbox = Round(canvas, engine, "ToolboxButton", "toolbox", new Vector2(-250, 200), 150, Bottom);
        toolbox.GetComponent<Button>()!.OnClick.Bind(manager, nameof(manager.PlaySubGameClicked), HubScene.ToolboxScene);

        // The two flow buttons have no look of their own yet: the remote setting only chooses which one exists.
        manager.moreGames = canvas.AddChild("MoreGames", ui: true);
        manager.lessGames = canvas.AddChild("LessGames", ui: true);
    }

    public static void BuildChest(SceneObject canvas, GameEngine engine, Hospital.MultiGameV2_UIManager ui)
    {
        var chest = Round(canvas, engine, "ChestButton", "chest", new Vector2(240, 210), 190, Bottom);
        chest.GetComponent<Button>()!.OnClick.Bind(ui, nameof(ui.onChestBoxClicked));

        // Beside the chest, so that the note and what it points to are seen together; it takes no touch.
        var note = SceneKit.Place(canvas.AddChild("LockedNote", ui: true), new Vector2(-95, 210), new Vector2(470, 190), Bottom);
        note.AddComponent<Image>(i => { i.Sprite = HubScene.Art(engine, "panel"); i.RaycastTarget = false; });
        var text = SceneKit.Label(note, "Text", "", 27, Vector2.Zero, new Vector2(420, 160));
        text.Wrap = true;
        text.Color = Color.FromHex("#3a2f4f");
        text.RaycastTarget = false;
        note.SetActive(false);
        ui.lockedNote = note;
        ui.lockedNoteText = text;
    }

    public static SceneObject Round(SceneObject parent, GameEngine engine, string name, string art, Vector2 position, float size, Vector2? anchor = null)
    {
        var button = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        var image = button.AddComponent<Image>(i => i.Sprite = HubScene.Art(engine, art));
        button.AddComponent<Button>(b => b.TargetGraphic = image);
        return button;
    }
}
