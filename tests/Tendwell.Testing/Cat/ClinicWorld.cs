/*
 * Plays the cat clinic through simulated pointer input on a headless engine, so a test can treat a
 * cat as a child would and check the outcome. A full run goes Start, TakeIn, TreatToHighFive, then
 * AssertNoMarkLeft with the patient that TakeIn returned. UseCurrent does the treating: it picks a
 * gesture by the name of the current mission item, then waits for the level to move on or the paw
 * to rise. Simple gestures go through the PlayDriver, while sewing, feeding, pouring and
 * multi-stop drags move the host's pointer frame by frame. Progress is read from the game's own
 * statics, such as LevelManager.levelManager and CraneGameManager.points, so the hands need the
 * clinic scene to be loaded.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.CatPlay;

/// <summary>A headless engine on the cat clinic, and a child's hands for every clinic tool.</summary>
internal sealed class ClinicWorld
{
    /// <summary>
    /// Prepares the engine without loading the clinic; Start must follow before Level or any of the
    /// hands are used.
    /// </summary>
    public ClinicWorld(int seed = 7)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed, strict: true);
        // The clinic scene is added only if the engine has no scene of that name yet, which avoids
        // a second registration.
        if (!Engine.Scenes.RegisteredNames.Contains(CatLevelScene.Name)) CatLevelScene.Register(Engine);
        Play = new PlayDriver(Engine, Host);
    }

    /// <summary>Hands for a clinic reached another way (from the hub): the engine and driver of that play.</summary>
    public ClinicWorld(GameEngine engine, PlayDriver play)
    {
        // The engine and driver must belong to the same play. The host is taken from the driver,
        // so pointer changes made here reach the frames that the driver runs. Start is not needed
        // if that play already stands in the clinic.
        Engine = engine;
        Play = play;
        Host = play.Host;
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    /// <summary>
    /// Looked up again at each use, so it follows whichever manager is current. It is null until a
    /// scene has set one, and reading a member through it then throws.
    /// </summary>
    public LevelManager Level => LevelManager.levelManager!;

    public ClinicWorld Start()
    {
        // Set before the load, so whatever reads the chosen hospital while the scene starts sees
        // 8.
        GlobalVariables.selectedHospital = 8;
        Engine.Scenes.LoadImmediately(CatLevelScene.Name);
        Play.Advance(0.5f);
        return this;
    }

    /// <summary>Takes the front cat into the treatment room.</summary>
    public Patient TakeIn()
    {
        Play.Tap("Canvas/PatientMenu/PlayPatientButton");
        // Comparing with true makes a missing menu count as not open yet, so the wait goes on
        // instead of throwing on null.
        Play.RunUntil(() => Engine.Find("Canvas/DoctorMenu")?.ActiveInHierarchy == true, 2f, "the treatment room");
        Play.Advance(0.8f);
        GameTile.CloseAd(Play);
        return Level.CurrentPatient!;
    }

    public static string PathOf(SceneObject o) => o.Path;

    /// <summary>Uses the current tool as a child does, until the clinic moves on.</summary>
    public void UseCurrent()
    {
        // Index, item and patient are captured before the gesture. Finishing the tool changes
        // currentMissionItemIndex, and the waits below detect that by comparing with this old
        // value; if it were read after the gesture, a quick finish would go unnoticed.
        var index = Level.currentMissionItemIndex;
        var item = Level.missionItems[index];
        var p = Level.CurrentPatient!;
        Play.Advance(0.8f);
        GameTile.CloseAd(Play);
        switch (item.Name)
        {
            case "ThermometerItem" or "Spoon":
                Play.Drag(item.Path, p.mouth!.Path, 0.3f);
                break;
            case "IceBag" or "Vakcine":
                // The item's own list supplies the target, and its first place is the one used, so
                // that list must not be empty.
                Play.Drag(item.Path, item.GetComponent<DragItemToAppropriatePlace>()!.placesToDragItem[0].Path, 0.3f);
                break;
            case "NoseDropsBottle":
                Play.Drag(item.Path, p.nose!.Path, 2.5f);
                break;
            case "PincetteItem" or "ClampItem":
                var picker = item.GetComponent<PincetteItem>()!;
                // The thorns go to their tray and the creatures to their jar.
                var dropAt = item.Name == "ClampItem" ? p.removedCreatures! : p.removedThorns!;
                // Each try looks for the first thorn still not removed, so a missed one is tried
                // again rather than skipped. With three thorns and one miss the loop takes four
                // tries; the cap of eight stops a tool that never works from looping forever.
                for (var tries = 0; tries < 8 && picker.thorns.Any(t => !t.thornRemoved); tries++)
                {
                    var tray = Play.ScreenPoint(dropAt);
                    // The last stop is the tray, so a thorn picked up at the middle stop is
                    // carried there before the pointer is released.
                    DragThrough(item.Path, [tray, Play.ScreenPoint(picker.thorns.First(t => !t.thornRemoved).SceneObject), tray]);
                }
                break;
            case "ShawingItem":
                // The matches are copied to an array first, because the drags run game frames that
                // may rename or move objects while the loop is still walking the tree.
                foreach (var patch in p.SceneObject.Descendants().Where(o => o.GetComponent<ShawingWound>() is { } w && w.Name == "Wound").ToArray())
                {
                    Play.Advance(0.5f);
                    Play.Drag(item.Path, Play.ScreenPoint(patch), 1.5f);
                }
                break;
            case "AlcoholCoton":
                var cotton = item.GetComponent<HoldingItemOverItem>()!;
                for (var k = 0; k < cotton.wounds.Length; k++)
                {
                    Play.Advance(1f);
                    // IsDone is asked just before each drag, so a wound already finished by an
                    // earlier pass over its neighbour is skipped.
                    if (!cotton.IsDone(k)) Play.Drag(item.Path, Play.ScreenPoint(cotton.wounds[k]), 1.5f);
                }
                break;
            case "Needle":
                var cut = p.SceneObject.Descendants().First(o => o.Name == "ShawingWound");
                Play.Drag(item.Path, Play.ScreenPoint(cut), 0.5f);
                break;
            case "SewingWound":
                Sew(item);
                // The mini-games return after their own longer wait, which bypasses the shared one
                // at the end of the method. This one accepts only a change of index, not a raised
                // paw.
                Play.RunUntil(() => Level.currentMissionItemIndex != index, 8f, "the sewing game hands back");
                return;
            case "PlastersScrollRect":
                // The createdPlaster test keeps tray pictures and leaves out pieces made from
                // them. Taking the list before the first Feed also keeps later pieces out of it.
                var plasters = item.Descendants().Where(o => o.Name.StartsWith("Plaster") && o.GetComponent<Plaster>() is { createdPlaster: false }).ToList();
                // The next cut is searched for by name on each pass, so a cut must lose the name
                // "ShawedWound" once plastered. With two cuts, passes 0 and 1 plaster them and
                // pass 2 finds none and stops. Each pass takes the next picture, so a failed try
                // also uses one up.
                for (var k = 0; k < 4 && p.SceneObject.Descendants().FirstOrDefault(o => o.Name == "ShawedWound") is { } sewn; k++)
                    Feed(plasters[k], sewn);
                break;
            case "UltraSound":
                Play.Drag(item.Path, p.stomackPlace!.Path, 2.5f);
                break;
            case "CraneGame":
                var crane = item.GetComponent<CraneGameManager>()!;
                Play.Advance(1.2f);
                // CatchOne goes for a single candy per call, and the total is kept in a static, so
                // the loop compares that with the game's target and gives up after twelve tries.
                for (var tries = 0; tries < 12 && CraneGameManager.points < crane.maxPoints; tries++) CatchOne(crane, item.Path);
                Play.RunUntil(() => Level.currentMissionItemIndex != index, 8f, "the crane game hands back");
                return;
            case "FoodScrollRect":
                var pictures = item.Descendants().Where(o => o.Name.StartsWith("Food") && o.GetComponent<Plaster>() is { createdPlaster: false }).ToList();
                // Progress is a float built up in steps, so 0.999 counts as full; a sum such as
                // 0.9995 would otherwise cost another picture.
                for (var k = 0; k < 4 && Level.ItemProgress < 0.999f; k++) Feed(pictures[k], p.mouth!);
                break;
            case "MagicPotionGame":
                PourMission(item.GetComponent<MagicPotionManager>()!);
                Play.RunUntil(() => Level.currentMissionItemIndex != index, 8f, "the potion game hands back");
                return;
            case "TickRemovalBottle":
                // Ticks is queried afresh on each pass. A tick at 0.6 is still listed and gets
                // another drag, while one that reached 1 drops out and the next becomes first.
                for (var tries = 0; tries < 10 && Ticks(p).FirstOrDefault() is { } tick; tries++)
                {
                    Play.Advance(1f);
                    Play.Drag(item.Path, Play.ScreenPoint(tick), 0.8f);
                }
                break;
            case "Creme" or "CottonStickItem":
                var hold = item.GetComponent<HoldingItemOverItem>()!;
                for (var k = 0; k < hold.wounds.Length; k++)
                {
                    Play.Advance(1f);
                    if (!hold.IsDone(k)) Play.Drag(item.Path, Play.ScreenPoint(hold.wounds[k]), 1f);
                }
                break;
            case "EarLamp":
                Play.Drag(item.Path, Play.ScreenPoint(p.ear!), 2.5f);
                break;
            case "MouthSpray":
                Play.Drag(item.Path, Play.ScreenPoint(p.mouth!), 2.5f);
                break;
            case "CottonPiece":
                Play.Drag(item.Path, p.ear!.Path, 0.3f);
                break;
            case "BandageItem":
                Play.Drag(item.Path, p.bandagePlace!.Path, 0.3f);
                break;
            case "Rendgen":
                var bones = item.GetComponent<Rendgen>()!.bonesImage!.Descendants().First(o => o.Name == "BonesImage");
                Play.Drag(item.Path, Play.ScreenPoint(bones), 0.5f);
                break;
            case "SeekAndDestroyBacterias":
                Play.Advance(0.3f);
                // Taps go by path, which relies on the names under Bacterias telling one from
                // another.
                foreach (var b in Manager<SeekAndDestroyBacteriaGameManager>(item).earBacterias) Play.Tap($"{item.Path}/Bacterias/{b.Name}");
                break;
            case "MouthMiniGame":
                var mouthGame = Manager<MouthBacteriaItemGameManager>(item);
                for (var taps = 0; MouthBacteriaItemGameManager.points < mouthGame.pointsForLevelComplete && taps < 40; taps++)
                {
                    // There may be no germ to tap at this moment, so the hands wait for one. No
                    // frame runs between this wait and the lookup below, so that lookup finds the
                    // same germ.
                    Play.RunUntil(() => FreshGerm(mouthGame) != null, 3f, "a germ to tap");
                    Play.TapAt(Play.ScreenPoint(FreshGerm(mouthGame)!.Children[0]));
                    Play.Advance(0.1f);
                }
                break;
            case "BonesPuzzleGame":
                Play.Advance(0.1f);
                for (var k = 1; k <= 3; k++) Play.Drag($"{item.Path}/BonePiece{k}", $"{item.Path}/BoneSlot{k}", 0.4f);
                break;
            case "TeethGame":
                var teeth = TeethManager.teethManager!;
                Play.Advance(0.5f);
                // The tools are used in this order, and each must be showing before it is dragged.
                // Every selected tooth gets one pass per tool, so two teeth mean six drags. The
                // teeth are copied per tool, because the drags may change the list.
                foreach (var tool in new[] { teeth.drill!, teeth.fixMaterial!, teeth.polisher! })
                {
                    Play.RunUntil(() => tool.ActiveInHierarchy, 3f, $"{tool.Name} shows");
                    foreach (var tooth in teeth.selectedTeeth.ToArray())
                    {
                        Play.Drag(tool.Path, Play.ScreenPoint(tooth), 0.8f);
                        Play.Advance(0.3f);
                    }
                }
                Play.RunUntil(() => Level.currentMissionItemIndex != index || p.highfiveHand?.ActiveSelf == true, 6f, "the teeth game hands back");
                return;
            default:
                // A mission item with a new name needs its own case above, otherwise the treatment
                // stops here.
                throw new InvalidOperationException($"no hands for {item.Name}");
        }
        // The last tool may raise the paw without moving the index, so either one ends the wait.
        // The message is built before the wait begins: its progress and details show the state
        // right after the gesture, not at the time limit.
        Play.RunUntil(() => Level.currentMissionItemIndex != index || Level.CurrentPatient?.highfiveHand?.ActiveSelf == true, 6f, $"{item.Name} is done (progress {Level.ItemProgress:0.00}{Detail(item)})");
    }

    /// <summary>
    /// Looks on the panel itself first, then takes the first match below it; a panel with no such
    /// component throws.
    /// </summary>
    private static T Manager<T>(SceneObject panel) where T : Component =>
        panel.GetComponent<T>() ?? panel.Descendants().Select(o => o.GetComponent<T>()).First(m => m != null)!;

    /// <summary>
    /// Gives the first direct child whose Bacteria is not squashed yet, or null when there is none,
    /// which the caller uses as its wait condition.
    /// </summary>
    private static SceneObject? FreshGerm(MouthBacteriaItemGameManager game) =>
        game.rootObjectsForBacterias!.Children.FirstOrDefault(g => g.GetComponent<Bacteria>() is { alreadySquashed: false });

    /// <summary>A child waits until the claw is over a candy and taps the panel, then waits for the claw to come back.</summary>
    private void CatchOne(CraneGameManager game, string panel)
    {
        // Brings an angle into the range above -180 up to 180, to match what Atan2 gives. For
        // example 350 becomes -10, and -10 goes through 350 back to -10.
        static float Signed(float z) { z = ((z % 360f) + 360f) % 360f; return z > 180f ? z - 360f : z; }
        float AngleTo(SceneObject candy)
        {
            var pivot = game.craneObject!.Transform.LocalPosition;
            var c = candy.Transform.LocalPosition;
            // Measures from straight down, positive to the right: a candy directly below the pivot
            // gives 0, one 100 right and 100 below gives 45. Both positions are local, so this
            // relies on crane and candies sharing a parent.
            return MathF.Atan2(c.X - pivot.X, pivot.Y - c.Y) * 180f / MathF.PI;
        }
        var candies = game.SceneObject.Children.Where(c => c.Tag == CraneGameManager.CandyTag).ToList();
        var before = CraneGameManager.points;
        // Any candy will do, as long as the arm can grab and the claw is within 1.6 degrees of it.
        // A claw at 350 reads as -10, so a candy at -9 is close enough.
        Play.RunUntil(() => game.Arm!.canGrab && candies.Any(c => MathF.Abs(Signed(game.craneObject!.Transform.LocalEulerAngles.Z) - AngleTo(c)) < 1.6f), 10f, "the claw is over a candy");
        Play.Tap(panel);
        Play.RunUntil(() => CraneGameManager.points > before, 3f, "the caught candy counts");
        // After the last candy the game may finish without the arm becoming ready again, so that
        // ends the wait too.
        Play.RunUntil(() => game.Arm!.canGrab || game.gameFinished, 2f, "the crane swings again");
    }

    /// <summary>Each thread: the needle from above its start, through the start, to its end.</summary>
    private void Sew(SceneObject panel)
    {
        var game = panel.Find(CatMiniGamePanels.NeedleControlerName)!.GetComponent<NeedleControls>()!;
        Play.Advance(0.5f);
        var needle = $"{panel.Path}/{CatMiniGamePanels.NeedleControlerName}/Needle";
        for (var k = 0; k < game.threads.Length; k++)
        {
            var start = Play.ScreenPoint(game.threads[k].Find(NeedleScript.Start)!);
            var end = Play.ScreenPoint(game.threads[k].Find(NeedleScript.End)!);
            // Asked again for each thread, because the previous one left the needle somewhere
            // else.
            var at = Play.Reachable(needle, "draw");
            Host.PointerPosition = at;
            Host.PointerHeld = true;
            Play.Frame();
            // All three stops belong to one press. The first lies 110 above the start, so the
            // needle comes down through the start before it heads for the end.
            foreach (var to in new[] { start + new System.Numerics.Vector2(0, 110), start, end })
            {
                var from = at;
                // Thirty small steps make the needle travel through the points between instead of
                // jumping; the last step, 30/30, lands exactly on the stop. The twenty still
                // frames that follow let the needle catch up before the next leg.
                for (var f = 1; f <= 30; f++) { Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, f / 30f); Play.Frame(); }
                for (var f = 0; f < 20; f++) Play.Frame();
                at = to;
            }
            Host.PointerHeld = false;
            // A frame with the pointer up lets the game see the release before the next thread's
            // press.
            Play.Frame();
        }
    }

    /// <summary>A press on a tray picture makes a piece under the finger, carried to the mouth.</summary>
    public void Feed(SceneObject picture, SceneObject mouth)
    {
        Play.Advance(0.5f);
        var from = Play.Reachable(picture.Path, "press");
        var to = Play.ScreenPoint(mouth);
        // One frame passes with the pointer resting on the picture before the press, so hover and
        // press arrive as separate steps.
        Host.PointerPosition = from;
        Play.Frame();
        Host.PointerHeld = true;
        Play.Frame();
        for (var f = 1; f <= 30; f++) { Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, f / 30f); Play.Frame(); }
        for (var f = 0; f < 20; f++) Play.Frame();
        Host.PointerHeld = false;
        Play.Frame();
        // Callers check the cut or the progress straight after this returns, so the piece gets
        // time to take effect first.
        Play.Advance(0.8f);
    }

    /// <summary>The bottles share the name "Potion", so the finger carries each mission bottle over the cauldron.</summary>
    private void PourMission(MagicPotionManager game)
    {
        Play.Advance(0.5f);
        // The wanted kinds are copied up front, so pouring can change the mission list without
        // upsetting the loop.
        foreach (var kind in game.missionItems.Select(i => i.GetComponent<PotionScript>()!.potionIndex).ToArray())
        {
            // Mission items carry a PotionScript as well, so the potion flag picks out the
            // bottles, and potionIndex finds the one of the wanted kind. No match throws.
            var bottle = game.SceneObject.Children.Select(c => c.GetComponent<PotionScript>()).First(b => b is { potion: true } && b.potionIndex == kind)!;
            var from = Play.ScreenPoint(bottle.SceneObject);
            var to = Play.ScreenPoint(game.SceneObject.Find("CauldronImage/Cauldron")!);
            Host.PointerPosition = from;
            Host.PointerHeld = true;
            Play.Frame();
            for (var f = 1; f <= 30; f++) { Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, f / 30f); Play.Frame(); }
            for (var f = 0; f < 20; f++) Play.Frame();
            Host.PointerHeld = false;
            Play.Frame();
            // The next bottle is taken only once the pour is over, so two pours do not overlap.
            Play.RunUntil(() => !game.pouringSequenceStarted, 3f, "the pour ends");
        }
    }

    /// <summary>
    /// The query is lazy and runs again each time it is read, so callers see the ticks as they are
    /// at that moment.
    /// </summary>
    private static IEnumerable<SceneObject> Ticks(Patient p) =>
        p.SceneObject.Descendants().Where(o => o.Name == "Tick" && o.ActiveInHierarchy && o.GetComponent<ShawingWound>() is { percentageShawed: < 1f });

    /// <summary>
    /// Describes the tool for the wait message in UseCurrent, and is empty for tools with neither
    /// component. It runs even when the wait succeeds, so it must not throw: a pincette needs at
    /// least one thorn and its drag script.
    /// </summary>
    private static string Detail(SceneObject item) => item.GetComponent<HoldingItemOverItem>() is { } h
        ? $", times {h.holdingTimeItemOne:0.00} {h.holdingTimeItemTwo:0.00} {h.holdingTimeItemThree:0.00} {h.holdingTimeItemFour:0.00} {h.holdingTimeItemFive:0.00} speed {h.progressBarFillingSpeed}"
        : item.GetComponent<PincetteItem>() is { } p
        ? $", at {p.SceneObject.Engine!.Spaces.WorldPointOf(p.SceneObject)} first thorn {p.SceneObject.Engine!.Spaces.WorldPointOf(p.thorns[0].SceneObject)} parent {p.SceneObject.Parent?.Name} drag {p.SceneObject.GetComponent<ItemDragScritp>()!.Enabled}, log {string.Join("/", p.SceneObject.Engine!.Log.Entries.Where(e => e.Message.Contains("pincette")).Select(e => e.Message))}, removed {p.thornsRemoved}, holding {p.holdingThorn}, thorns at {string.Join(" ", p.thorns.Select(t => t.SceneObject.Parent?.Name))}" : "";

    // Marks share their names ("Thorn", "Tick", "ThornWound"), so the hands aim at their places on screen.
    /// <summary>One press that carries the object past each stop in turn (the pincette: a thorn, then the tray).</summary>
    public void DragThrough(string path, IReadOnlyList<System.Numerics.Vector2> stops)
    {
        // A child waits for the tool to settle back in its slot before taking it again.
        Play.Advance(1f);
        // Each leg starts where the last one ended, beginning from a point where the tool can be
        // grabbed.
        var at = Play.Reachable(path, "drag");
        var points = stops.ToList();
        Play.Host.PointerPosition = at;
        Play.Frame();
        Play.Host.PointerHeld = true;
        Play.Frame();
        Play.Frame();
        foreach (var to in points)
        {
            for (var i = 1; i <= 20; i++) { Play.Host.PointerPosition = System.Numerics.Vector2.Lerp(at, to, i / 20f); Play.Frame(); }
            // The pause at each stop, with the pointer still held, gives the game time to pick up
            // or drop a thorn before the tool moves on.
            Play.Advance(0.3f);
            at = to;
        }
        Play.Host.PointerHeld = false;
        Play.Frame();
    }

    /// <summary>Treats the cat in the room to its high five.</summary>
    public void TreatToHighFive()
    {
        var p = Level.CurrentPatient!;
        // One pass uses one mission item. A missing hand counts as not raised, and a paw already
        // up means no tool is used. The cap of twelve leads to the assertion below instead of an
        // endless loop.
        for (var i = 0; i < 12 && p.highfiveHand?.ActiveSelf != true; i++) UseCurrent();
        Assert.True(p.highfiveHand?.ActiveSelf == true, "the paw is up");
    }

    /// <summary>At the high five every mark of the cat's injury is treated or gone.</summary>
    public void AssertNoMarkLeft(Patient cat)
    {
        // A mark counts as shown when its object is active, its image enabled and its alpha above
        // 0.01, so a mark that was faded out passes as gone even if its object remains. The name
        // checks below look for exact names in this list.
        var shown = cat.SceneObject.Descendants().Where(o => o.ActiveInHierarchy && o.GetComponent<Tendwell.Engine.Image>() is { Enabled: true } i && i.Color.A > 0.01f)
            .Select(o => o.Name).ToList();
        Assert.True(cat.browsHappy != null && cat.brows!.Sprite == cat.browsHappy, "the treated cat's brows are raised, not worried");
        // Each injury leaves different traces, so listInjury selects the checks. Values without a
        // branch of their own fall to the last one, which looks for ticks, thorns and small
        // wounds.
        if (cat.listInjury == 8)
        {
            Assert.All(TeethManager.teethManager!.selectedTeeth, t => Assert.Equal(TeethManager.CleanTooth, t.Name));
        }
        else if (cat.listInjury == 0)
        {
            Assert.DoesNotContain("Forhead", shown);
            Assert.DoesNotContain("Runny", shown);
            var fever = cat.thermometerProgressBar!.GetComponent<Tendwell.Engine.Image>()!;
            Assert.True(fever.FillAmount <= FeverBarLook.HealthyFill, $"the fever bar reads {fever.FillAmount:0.00}, not healthy");
            Assert.Equal(FeverBarLook.Healthy.R, fever.Color.R, 3);
            Assert.Equal(FeverBarLook.Healthy.G, fever.Color.G, 3);
        }
        else if (cat.listInjury == 2)
        {
            var cotton = cat.cottonPieceItem!;
            Assert.True(cotton.ActiveInHierarchy, "the cotton piece stays");
            // The cotton must have become a child of the ear, not merely lie over it, and the ear
            // must wear its treated sprite.
            Assert.Same(cat.ear, cotton.Parent);
            Assert.Same(cotton.GetComponent<DragItemToAppropriatePlace>()!.treatedPlaceSprite, cat.ear!.GetComponent<Tendwell.Engine.Image>()!.Sprite);
            Assert.False(cat.ear.Children[0].GetComponent<Tendwell.Engine.Image>()!.Enabled, "the cotton hint is hidden");
            Assert.False(cat.earLamp!.ActiveSelf);
        }
        else if (cat.listInjury == 3)
        {
            Assert.DoesNotContain("Germs", shown);
            Assert.False(cat.mouthSpray!.ActiveSelf);
        }
        else if (cat.listInjury == 7)
        {
            // The bandage is wrapped over the crack and its hint is gone.
            Assert.Equal(System.Numerics.Vector3.One, cat.bandageImageHolder!.Transform.LocalScale);
            Assert.True(cat.bandageImageHolder.ActiveInHierarchy);
            Assert.DoesNotContain("BandagePlace", shown);
            Assert.False(Level.rendgenItem!.ActiveSelf, "the X-ray plate is put away");
        }
        else if (cat.listInjury == 4)
        {
            Assert.DoesNotContain("Creature", shown);
            Assert.DoesNotContain("RemovedCreatures", shown);
            Assert.DoesNotContain("VaccinePlace", shown);
            Assert.All(cat.clampItem!.GetComponent<PincetteItem>()!.thorns, t => Assert.True(t.thornRemoved));
        }
        else if (cat.listInjury == 5)
        {
            Assert.DoesNotContain("Wound", shown);
            Assert.DoesNotContain("Open", shown);
            // Cuts are gathered under the names of all their stages, so one stuck halfway is still
            // counted and then fails the name check. Child 1 of a cut holds the image tested as
            // its stitches.
            var cuts = cat.SceneObject.Descendants().Where(o => o.Name is "WoundFixed" or "ShawedWound" or "ShawingWound").ToList();
            Assert.Equal(2, cuts.Count);
            Assert.All(cuts, c => Assert.Equal("WoundFixed", c.Name));
            Assert.All(cuts, c => Assert.True(c.Children[1].GetComponent<Tendwell.Engine.Image>()!.Enabled, "the cut is sewn"));
            Assert.All(cuts, c => Assert.Contains(c.Children, k => k.GetComponent<Plaster>() != null));
            Assert.All(cat.SceneObject.Descendants().Where(o => o.Name == "ShavedSkin"), s => Assert.Equal(1f, s.GetComponent<Tendwell.Engine.Image>()!.Color.A, 2));
        }
        else if (cat.listInjury == 6)
        {
            Assert.DoesNotContain("StomackPlace", shown);
            // The stomach passes by its picture: the image must now show the component's own calm
            // sprite.
            Assert.Contains(cat.SceneObject.Descendants(), o => o.GetComponent<StomachAche>() is { } a && a.GetComponent<Tendwell.Engine.Image>()!.Sprite == a.calm);
            Assert.DoesNotContain(Level.doctorMenu!.Descendants(), o => o.ActiveInHierarchy && o.Name is "FoodPiece" or "FoodPlate");
        }
        else
        {
            Assert.DoesNotContain("Tick", shown);
            Assert.DoesNotContain("Thorn", shown);
            // These wounds are judged by sprite, not by visibility: any that does not wear the
            // level's fixed sprite counts as left, even on an inactive object.
            var woundsLeft = cat.SceneObject.Descendants().Where(o => o.Name is "ThornWound" or "SmallWound")
                .Count(o => o.GetComponent<Tendwell.Engine.Image>()!.Sprite != Level.fixedThornAndWoundSprite);
            Assert.Equal(0, woundsLeft);
        }
    }
}
