/*
 * Plays the check-up mini-game from the thermometer to the medicine, with drags, holds and taps on
 * the scene's own tools. The helpers each perform one kind of step and build their paths from the
 * scene's constants; the full playthrough strings them together in phase order, waiting between
 * phases. A second test jumps to one phase and handles the pointer itself, so that it can look at
 * a tool while it is still working. State is read from MiniGame6Manager and from the objects on
 * screen.
 */
using Animal;
using Tendwell.Engine;
using Xunit;

namespace Tendwell.Game.Tests.Pets;

public class CheckUpPlayTests
{
    private const string Tools = "Canvas/" + MiniGame6Manager.ItemsHolderPath + "/";
    private const string Spots = "Canvas/" + CheckUpMinigameScene.Spots + "/";
    private const string Choices = "Canvas/PopUps/" + CheckUpMinigameScene.ThermometerPopUp;
    private const string Puzzle = "Canvas/" + CheckUpMinigameScene.Puzzle;
    private const string Pieces = Puzzle + "/Tray/Pieces/";

    internal static SkinWorld Open(int pet = 0) =>
        new(pet, scene: CheckUpMinigameScene.Name, build: CheckUpMinigameScene.Build);

    private static MiniGame6Manager Manager => MiniGame6Manager.Instance!;

    /// <summary>
    /// A missing object and one hidden by an inactive parent both count as not shown, so callers
    /// need no null check.
    /// </summary>
    private static bool Shown(SkinWorld w, string path) => w.Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// The tools are listed in phase order, so the number of a phase picks its tool.
    /// </summary>
    private static string Tool(int phase) => Tools + CheckUpMinigameScene.Tools[phase];

    internal static void TakeTemperature(SkinWorld w, int choice = 2)
    {
        // A short hold is enough, because dropping the thermometer on its place opens a choice
        // instead of treating the spot.
        w.Play.Drag(Tool(0), Spots + CheckUpMinigameScene.ThermometerPlace, 0.2f);
        w.Play.Advance(0.5f);
        Assert.True(Shown(w, Choices), "the thermometer choices open on its place");
        w.Play.Tap($"{Choices}/AnimationHolder/Body/Thermometer{choice}");
        w.Play.Advance(CheckUpMinigameScene.ThermometerSeconds + 1f);
    }

    /// <summary>
    /// Holds half a second longer than the tool needs, so that travel and frame steps cannot leave
    /// the treatment unfinished.
    /// </summary>
    internal static void HoldOn(SkinWorld w, int phase, string spot) =>
        w.Play.Drag(Tool(phase), Spots + spot, CheckUpMinigameScene.ToolHoldSeconds + 0.5f);

    /// <summary>
    /// Piece k belongs in slot k, and the order only says which piece is placed first. The second
    /// after each drag lets a piece settle before the next is taken.
    /// </summary>
    internal static void SolvePuzzle(SkinWorld w, params int[] order)
    {
        foreach (var k in order)
        {
            w.Play.Drag(Pieces + "Piece" + k, Puzzle + "/AnimationHolder/Body/Slots/Slot" + k, 0.2f);
            w.Play.Advance(1f);
        }
    }

    [Fact]
    public void ACheckUpPlaysThroughItsFivePhasesWithTheRealToolsToAFullBarAndTheNextButton()
    {
        var w = Open(pet: 2);
        var bar = Manager.progressBar!;
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal("Monkey", Manager.character!.Name);
        w.Play.Advance(1.5f);

        TakeTemperature(w);
        Assert.Equal(MiniGame6Phases.LungInspection, Manager.currentPhase);
        var reading = w.Object(Spots + CheckUpMinigameScene.ThermometerPlace + "/AnimationHolder/Readout/Reading").GetComponent<Text>()!;
        // One step gives ThermometerStart itself and each further step 0.2 more, so the expected
        // reading follows the scene's constants.
        Assert.Equal(AnimEvents.ThermometerReading(CheckUpMinigameScene.ThermometerStart - 0.2 + 0.2 * CheckUpMinigameScene.ThermometerSteps), reading.Content);
        // Choice 2, the helper's default, has to reach the readout as the picture of the digital
        // thermometer.
        Assert.Equal("thermometer_digital",
            w.Object(Spots + CheckUpMinigameScene.ThermometerPlace + "/AnimationHolder/ItemHolder/ThermometerImage").GetComponent<Image>()!.Sprite!.Name);
        // The wait gives the next tool time to come on before it is dragged.
        w.Play.Advance(1.5f);

        HoldOn(w, 1, CheckUpMinigameScene.Heart);
        Assert.Equal(MiniGame6Phases.OxygenPhase, Manager.currentPhase);
        w.Play.Advance(1.5f);
        HoldOn(w, 2, CheckUpMinigameScene.Breath);
        Assert.Equal(MiniGame6Phases.RentgenPhase, Manager.currentPhase);
        w.Play.Advance(1.5f);

        w.Play.Drag(Tool(3), Spots + CheckUpMinigameScene.Leg, 0.2f);
        w.Play.Advance(0.6f);
        Assert.True(Shown(w, Puzzle), "the X-ray opens the bone puzzle on the leg");
        // Placing the pieces out of order shows that the puzzle does not depend on their sequence.
        SolvePuzzle(w, 3, 1, 4, 2);
        w.Play.Tap(Puzzle + "/Tray/" + BonePart.CloseButton);
        // The phase moves on only after the puzzle is closed and the X-ray's own wait has passed.
        w.Play.Advance(CheckUpMinigameScene.XrayWait + 1.5f);
        Assert.Equal(MiniGame6Phases.MedicineTakePhase, Manager.currentPhase);
        Assert.False(Shown(w, Puzzle));

        HoldOn(w, 4, CheckUpMinigameScene.Mouth);
        w.Play.Advance(1f);
        Assert.True(Shown(w, "Canvas/Menus/ButtonNextHolder"));
        Assert.False(Shown(w, "Canvas/Menus/ButtonHome"));
        // The bar must be full once the fifth phase is done, with 3 decimals allowed for float
        // rounding.
        Assert.Equal(1f, bar.FillAmount, 3);
        Assert.True(Manager.character.GetComponent<Animator>()!.GetCurrentState().IsName(PetTemplates.Eat));
    }

    /// <summary>
    /// The numbers are phases. 0 and 3 are not among them, as those tools open the thermometer
    /// choices and the puzzle instead of working while held.
    /// </summary>
    [Theory]
    [InlineData(1, CheckUpMinigameScene.Heart, "StetoscopeSound")]
    [InlineData(2, CheckUpMinigameScene.Breath, "BreathingMask")]
    [InlineData(4, CheckUpMinigameScene.Mouth, "SyrupSound")]
    public void AHeldToolWorksOnItsSpotWithItsOwnPictureAndSound(int phase, string spot, string sound)
    {
        var w = Open();
        // The board comes on with the pet game's home screen, which this test does not pass.
        w.Engine.FindIncludingInactive("AnimalSoundManager")!.SetActive(true);
        while ((int)Manager.currentPhase < phase) Manager.NextPhase();
        // The phases were skipped without playing them, so the scene gets time to bring on the
        // tool of the phase reached.
        w.Play.Advance(2f);
        var tool = w.Object(Tool(phase));
        var anim = tool.GetComponent<Animator>()!;
        var rest = tool.GetComponent<Image>()!.Sprite;

        w.Host.PointerPosition = w.Play.ScreenPoint(tool);
        w.Play.Frame();
        w.Host.PointerHeld = true;
        var to = w.Play.ScreenPoint(w.Object(Spots + spot));
        var from = w.Host.PointerPosition;
        // The pointer travels in 20 small steps, one per frame, so the tool is carried across the
        // screen and arrives still held. For example, step 10 is halfway.
        for (var i = 1; i <= 20; i++) { w.Host.PointerPosition = System.Numerics.Vector2.Lerp(from, to, i / 20f); w.Play.Frame(); }
        // Stops halfway through the needed hold, when the tool must be working but has not yet
        // finished.
        w.Play.Advance(CheckUpMinigameScene.ToolHoldSeconds / 2f);

        Assert.True(anim.GetCurrentState().IsName(CheckUpMinigameScene.Tools[phase] + "Work"));
        Assert.NotEqual(rest, tool.GetComponent<Image>()!.Sprite);
        // A short sound starts again at the next contact step once it has ended.
        var playing = false;
        // The assignment inside the condition ends the loop at the first frame in which the sound
        // plays and keeps that result; after five silent frames it stays false.
        for (var i = 0; i < 5 && !(playing = SoundManager.Instance!.IsPlaying(sound)); i++) w.Play.Frame();
        Assert.True(playing, $"{sound} plays while the tool works");
        // Together with the half already held this exceeds the full hold time, so the spot must be
        // treated before the pointer is released.
        w.Play.Advance(CheckUpMinigameScene.ToolHoldSeconds);
        Assert.False(w.Engine.FindIncludingInactive(Spots + spot + "/AnimationHolder")!.ActiveSelf, "the spot's ring is gone once treated");
        w.Host.PointerHeld = false;
        w.Play.Frame();
    }
}
