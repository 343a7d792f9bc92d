/*
 * Builds the pet selection screen in two layers: holders with cushions in the world, and
 * see-through canvas buttons laid over them. One loop makes both for each slot, so the index s
 * ties a holder, its button and its icon together. The results are handed to a
 * SelectMiniGameManager, which receives the taps on the slots and on the home button. The manager
 * is created before the buttons because they bind to it.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>"Animal_SelectMiniGame": three pets on their cushions, each with the icon of the mini-game it needs; home and mute.</summary>
public static class AnimalSelectScene
{
    public const string Name = AnimalScenes.Select;
    /// <summary>
    /// Holders, Slots, Icons and Feet run in parallel, as does AnimalArt.MiniGameIcons: Build reads
    /// them at the same s from 0 to 2, so an added or reordered entry has to move in all of them.
    /// </summary>
    public static readonly string[] Holders = { "FirstPetHolder", "SecondPetHolder", "ThirdPetHolder" };
    public static readonly string[] Slots = { "FirstPet", "SecondPet", "ThirdPet" };
    public static readonly string[] Icons = { "FirstPetIcon", "SecondPetIcon", "ThirdPetIcon" };

    /// <summary>Each slot's row: the pet's feet, in world units from the screen's centre.</summary>
    private static readonly Vector2[] Feet = { new(-1.0f, 1.9f), new(-1.0f, -1.5f), new(-1.0f, -4.9f) };
    private const float IconX = 200f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = AnimalFrameKit.MenuCanvas(scene, engine, AnimalArt.SelectBackground, onStage: true);
        var managerObj = scene.AddRoot(nameof(SelectMiniGameManager));
        var manager = managerObj.AddComponent<SelectMiniGameManager>();
        var slots = canvas.AddChild("Slots", ui: true);
        slots.RectTransform!.StretchToParent();
        var holders = new SceneObject[3];
        var icons = new SceneObject[3];
        for (var s = 0; s < 3; s++)
        {
            var feet = Feet[s];
            holders[s] = scene.AddRoot(Holders[s]);
            holders[s].Transform.Position = new Vector3(feet.X, feet.Y, 0f);
            var cushion = SceneKit.Child(holders[s], "Cushion", new Vector3(0f, (66f - 70f) / 100f * 0.9f, 0f));
            cushion.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            SceneKit.Sprite(cushion, res.LoadSprite(AnimalArt.PetSlot), 5);

            // The whole row is the slot's button: the pet and its icon.
            var rowY = feet.Y * 100f + 130f;
            // The added 130 puts the button's centre above the feet. Feet at 1.9, -1.5 and -4.9
            // give rows at 320, -20 and -360; they lie 340 apart, so buttons 320 high leave a gap
            // of 20 and do not overlap.
            var slot = SceneKit.Place(slots.AddChild(Slots[s], ui: true), new Vector2(0, rowY), new Vector2(640, 320));
            // Alpha 0 keeps the image unseen while it still gives the button an area to press.
            slot.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
            var badge = SceneKit.Picture(slot, "Badge", res.LoadSprite(AnimalArt.IconBadge), new Vector2(IconX, 10), new Vector2(180, 180));
            icons[s] = SceneKit.Picture(badge.SceneObject, Icons[s], res.LoadSprite(AnimalArt.MiniGameIcons[s]), Vector2.Zero, new Vector2(150, 150)).SceneObject;
            var button = slot.AddComponent<Button>();
            button.OnClick.Bind(menu, nameof(MenuManager.ButtonClickSound));
            // The holder travels as the call's argument, so one manager method serves all three
            // slots.
            button.OnClick.Bind(manager, nameof(SelectMiniGameManager.SelectPetAndLoadMiniGame), holders[s]);
            manager.slotButtons[s] = button;
        }
        (manager.firstPetHolder, manager.secondPetHolder, manager.thirdPetHolder) = (holders[0], holders[1], holders[2]);
        (manager.firstPetIcon, manager.secondPetIcon, manager.thirdPetIcon) = (icons[0], icons[1], icons[2]);
        var top = canvas.AddChild("TopButtons", ui: true);
        top.RectTransform!.StretchToParent();
        AnimalFrameKit.HomeButton(top, engine, menu, manager, nameof(SelectMiniGameManager.LoadHome));
        AnimalFrameKit.MuteButton(top, engine, menu);
        AnimalFrameKit.Finish(canvas, engine, menu);
    }
}
