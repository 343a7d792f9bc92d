/*
 * Tests the phase handling that the games inherit from MiniGameManager, apart from any real
 * treatment. Two small managers record the phases they are told to load, and Build puts either of
 * them on a scene with just a pet holder, a bar, a finish effect and the menu buttons. The first
 * test ends phases by calling NextPhase and compares the records with the bar and buttons. The
 * second uses the skin game to check which interstitials are requested on leaving.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The phase skeleton the six managers share, on a bare scene with a manager of each kind of bar: one found by
/// path and filled before the phase changes, one set in the scene (authored half full) and filled after.
/// </summary>
public class PhaseSkeletonTests
{
    private sealed class BarFirstManager : MiniGameManager
    {
        /// <summary>
        /// The phases in the order they were loaded, so a skipped or repeated load shows up in the
        /// list.
        /// </summary>
        public readonly List<int> Loaded = new();
        public override int PhaseIndex { get; protected set; }
        protected override int Level => 3;
        /// <summary>
        /// With no pet data the manager has to run without any pet chosen from the store.
        /// </summary>
        protected override MiniGamePetsData? PetsData => null;
        protected override string PetHolderPath => "Pets";
        /// <summary>
        /// The setting in which the two managers differ. BarAfterManager keeps the inherited value.
        /// </summary>
        protected override bool FillsBeforePhaseChange => true;
        protected override void ApplyPhase(int phase) => Loaded.Add(phase);
    }

    private sealed class BarAfterManager : MiniGameManager
    {
        public readonly List<int> Loaded = new();
        public override int PhaseIndex { get; protected set; }
        protected override int Level => 2;
        protected override MiniGamePetsData? PetsData => null;
        protected override string PetHolderPath => "Pets";
        protected override void ApplyPhase(int phase) => Loaded.Add(phase);
    }

    private static void Build<T>(Scene scene, GameEngine engine) where T : MiniGameManager, new()
    {
        SceneKit.MainCamera(scene, "#ffffff");
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<T>();
        var canvas = SceneKit.Canvas(scene);
        canvas.AddChild("Pets", ui: true);
        canvas.AddChild("SuccessParticle", ui: true).AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        var menus = canvas.AddChild("Menus", ui: true);
        // Starts half full so that the check for 0 on entry proves the manager empties it.
        var bar = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), Vector2.Zero, new Vector2(300, 40))
            .AddChild("ProgressBar", ui: true).AddComponent<Image>(i => { i.Type = ImageType.Filled; i.FillAmount = 0.5f; });
        manager.progressBar = bar;
        menus.AddChild("ButtonNextHolder", ui: true).SetActive(false);
        menus.AddChild("ButtonHome", ui: true);
    }

    public static TheoryData<string> Kinds => new() { "found, filled first", "authored, filled after" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FiveEndsOfPhaseFillTheBarFromZeroToFullAndTheFinishShowsNext(string kind)
    {
        var first = kind.StartsWith("found");
        var w = new SkinWorld(scene: "Test_PetSkeleton", build: first ? Build<BarFirstManager> : Build<BarAfterManager>);
        var manager = MiniGameManager.Running!;
        // The two managers share no type that exposes Loaded, so the running one is cast to
        // whichever it is.
        List<int> Loaded() => manager is BarFirstManager f ? f.Loaded : ((BarAfterManager)manager).Loaded;
        Assert.Equal(0f, w.Bar.FillAmount);
        for (var i = 1; i <= 5; i++)
        {
            // Checked before each phase end, including the fifth, so Next may appear only once the
            // last phase is over.
            Assert.False(w.Engine.FindIncludingInactive("Canvas/Menus/ButtonNextHolder")!.ActiveSelf);
            manager.NextPhase();
            w.Play.Advance(1f);
            // Each end adds a fifth: after the third the bar stands at 0.6. The second of waiting
            // lets the fill finish.
            Assert.Equal(0.2f * i, w.Bar.FillAmount, 3);
        }
        // Entering loads phase 0 and the first four ends load 1 to 4. The fifth end loads nothing
        // and shows the finish.
        Assert.Equal([0, 1, 2, 3, 4], Loaded());
        Assert.Equal(5, w.Interstitials("phase", "animal_LoadCurrentPhase"));
        Assert.True(w.Object("Canvas/Menus/ButtonNextHolder").ActiveSelf);
        Assert.Null(w.Engine.Find("Canvas/Menus/ButtonHome"));
        Assert.Equal(4, manager.PhaseIndex);

        // Past the last phase the finish repeats; the bar stays full.
        manager.NextPhase();
        w.Play.Advance(1f);
        Assert.Equal(1f, w.Bar.FillAmount, 3);
        Assert.Equal([0, 1, 2, 3, 4], Loaded());
    }

    [Fact]
    public void LeavingForThePetSelectAsksAtOnceAndAfterTheCurtainAndOnlyOnce()
    {
        var w = new SkinWorld();
        w.Play.Tap("Canvas/Menus/ButtonPetSelect");
        // A second request while the first is still leaving. It must be ignored, so the count
        // below stays at 1.
        w.Manager.LoadPetSelectScene();
        Assert.Equal(1, w.Interstitials("level", "animal_LoadPetSelectScene"));
        // This request belongs to the scene change itself, so it must still be missing here and
        // appear once the select scene has loaded.
        Assert.Equal(0, w.Interstitials("level", "animal_loadScene"));
        w.Play.RunUntilScene(MiniGameManager.SelectScene, 2f);
        Assert.Equal(1, w.Interstitials("level", "animal_loadScene"));
    }
}
