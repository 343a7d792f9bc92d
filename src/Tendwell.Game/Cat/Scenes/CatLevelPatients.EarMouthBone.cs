using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

public static partial class CatLevelPatients
{
    /// <summary>The marks and tools of the sore ear, the germs in the mouth and the broken arm.</summary>
    private static void EarMouthAndBone(GameEngine engine, SceneObject root, SceneObject tray, Patient patient, SceneObject?[][] marks, SceneObject arm)
    {
        var res = engine.Resources;
        Sprite S(string file) => res.LoadSprite(Art + file);

        // Ear: the lamp looks in, the bacteria game cleans it, the cotton piece closes it and stays.
        var ear = Place(root, "Ear", C(145, 92), new Vector2(70, 80), S("Injuries/ear_sore.svg"));
        Pic(ear, "Hint", S("Injuries/ear_hint.svg"), Vector2.Zero, new Vector2(110, 110)).Enabled = false;
        patient.ear = ear;
        marks[2] = [ear];
        patient.earLamp = Tool(engine, tray, "EarLamp", "ear_lamp", "ear_lamp_on", 0, t =>
        {
            // The light's apex sits on the bulb at the lamp's top, so the beam points up and out.
            var light = Pic(t, "Light", S("Tools/ear_lamp_light.svg"), new Vector2(0, 40 + 68), new Vector2(160, 140));
            light.Enabled = false;
            light.SceneObject.SetAsFirstSibling();
            t.AddComponent<HoldingItemOverItem>(h => h.neededTime = 2f);
            Work(t, res, "EarLampOff", "ear_lamp", "EarLampOn", "ear_lamp_on");
        });
        patient.cottonPieceItem = Tool(engine, tray, "CottonPiece", "cotton_piece", "cotton_piece_in_ear", 1, t =>
        {
            t.AddComponent<DragItemToAppropriatePlace>(d => { d.placesToDragItem = [ear]; d.justDropItem = true; d.treatedPlaceSprite = S("Injuries/ear_clean.svg"); });
            Work(t, res, "CottonPieceIdle", "cotton_piece", "CottonPieceInEar", "cotton_piece_in_ear");
        });
        patient.earLampHolder = Slot(tray, res, 0);
        patient.cottonHolder = Slot(tray, res, 1);

        // Mouth: the germs sit round the mouth (its first child) until the spray is done.
        if (patient.mouth is { } mouth)
        {
            var germs = Pic(mouth, "Germs", S("Injuries/mouth_germs.svg"), C(240, 262) - C(240, 254), new Vector2(120, 80)).SceneObject;
            germs.SetAsFirstSibling();
            marks[3] = [germs];
        }
        patient.mouthSpray = Tool(engine, tray, "MouthSpray", "mouth_spray", "mouth_spray_on", 0, t =>
        {
            t.AddComponent<HoldingItemOverItem>(h => h.neededTime = 2f);
            Work(t, res, "MouthSprayIdle", "mouth_spray", "MouthSprayOn", "mouth_spray_on");
            Mist(t, res, "Effects/spray_mist.svg");
        });
        patient.mouthSprayHolder = Slot(tray, res, 0);

        // Broken arm: the crack shows on the right arm until the bandage is wrapped over it.
        var crack = Pic(arm, "BrokenArm", S("Injuries/broken_arm.svg"), Vector2.Zero, new Vector2(90, 220)).SceneObject;
        var bandagePlace = Place(root, "BandagePlace", C(317, 470), new Vector2(120, 220), S("Injuries/bandage_place.svg"));
        ItemHints.SetImage(bandagePlace, false);
        var wrap = Pic(root, "BandageImage", S("Injuries/bandage_arm.svg"), C(317, 470), new Vector2(100, 160)).SceneObject;
        wrap.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.BandageShow());
        patient.bandagePlace = bandagePlace;
        patient.bandageImageHolder = wrap;
        marks[7] = [crack, bandagePlace, wrap];
        patient.bandageItem = Tool(engine, tray, "BandageItem", "bandage", "bandage_unroll", 0, t =>
        {
            t.AddComponent<DragItemToAppropriatePlace>(d => { d.placesToDragItem = [bandagePlace]; d.justDropItem = true; });
            Work(t, res, "BandageIdle", "bandage", "BandageUnroll", "bandage_unroll");
        });
        patient.bandageHolder = Slot(tray, res, 0);
    }
}
