/*
 * Plays the bath mini-game with taps, drags and rubs, and follows MiniGame3Manager through soap,
 * shower, towel, dryer and brushing. World opens the scene for a pet, and PlayTo performs the real
 * gestures up to a wanted phase, so a test can start in the middle without setting the phase by
 * hand. The waits between gestures matter, because tools and water need time before they react
 * again. The manager is reached through its static Instance, which belongs to the scene opened
 * last.
 */
using Animal;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The bath played as a child plays it: the shower, the soap, the plug, the towel, the dryer and the brush.</summary>
public class BathGamePlayTests
{
    private const string Shower = "Canvas/FG/Shower", Soap = "Canvas/FG/SoapHolder/Soap", Towel = "Canvas/FG/Towel";
    private const string Dryer = "Canvas/FG/HairDryer", Brush = "Canvas/FG/Brush", Plug = "Canvas/FG/BathTubPlug";

    private static DragGameWorld World(int pet = 0, Action<PreferenceStore>? seed = null) =>
        new(BathMinigameScene.Name, BathMinigameScene.Build, pet, seed);

    /// <summary>
    /// Read afresh on every use, so it follows the scene that World has just opened; call World
    /// first, as the null check is suppressed.
    /// </summary>
    private static MiniGame3Manager Manager => MiniGame3Manager.Instance!;

    /// <summary>Plays the phases before <paramref name="phase"/>.</summary>
    private static void PlayTo(DragGameWorld w, MiniGame3Phases phase)
    {
        if (phase == MiniGame3Phases.SoapPhase) return;
        w.Play.Tap(Shower);
        w.Play.Advance(0.5f);
        // The soaping ends only after the three zones have been rubbed; the rub time of 0.8
        // seconds is spent on each.
        foreach (var zone in new[] { "Head", "Body", "Legs" })
            w.Play.Rub(Soap, w.PetPart("ColliderSoap/" + zone), 0.8f);
        w.Play.RunUntil(() => Manager.currentPhase == MiniGame3Phases.ShowerPhase, 2f, "the soaping ends");
        if (phase == MiniGame3Phases.ShowerPhase) return;
        w.Play.Advance(1f);
        w.Play.Tap(Shower);
        // The rinse has to run before the next tap can turn the water off; a tap after only half a
        // second is ignored.
        w.Play.Advance(3f);
        w.Play.Tap(Shower);
        w.Play.Advance(0.5f);
        // The plug works by being pulled away from its place, here by 160 units, and only once the
        // water is off.
        w.Play.Drag(Plug, w.Screen(BathMinigameScene.PlugAt + new System.Numerics.Vector2(0, 160)));
        w.Play.RunUntil(() => Manager.currentPhase == MiniGame3Phases.TowelPhase, 1f, "the tub drains");
        if (phase == MiniGame3Phases.TowelPhase) return;
        w.Play.Rub(Towel, w.PetPart("Fur"), 3.6f);
        w.Play.RunUntil(() => Manager.currentPhase == MiniGame3Phases.DryerPhase, 1f, "the towelling ends");
        if (phase == MiniGame3Phases.DryerPhase) return;
        w.Play.Advance(1.2f);
        w.Play.Drag(Dryer, w.PetPart("HeadHolder/PetHair"), holdSeconds: 2f);
        w.Play.RunUntil(() => Manager.currentPhase == MiniGame3Phases.BrushingPhase, 1f, "the drying ends");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_bath_plays_through_its_five_phases_and_leaves_through_Next(int pet)
    {
        var w = World(pet);
        Assert.Equal(0f, w.Bar.FillAmount);
        Assert.Equal(PetTemplates.Words[pet], w.Pet.Name);

        PlayTo(w, MiniGame3Phases.BrushingPhase);
        // The soap zones must be gone by the brushing phase, so that they no longer answer to a
        // tool.
        Assert.All(w.Pet.Find("ColliderSoap")!.Children, zone => Assert.False(zone.ActiveSelf));
        Assert.False(w.Showing("Canvas/FG/Shower/BathWater"));
        w.Play.Advance(1.2f);
        w.Play.Rub(Brush, w.PetPart("Fur"), 2.5f);
        w.Play.Advance(1f);

        Assert.True(Manager.miniGameFinished);
        Assert.Equal(1f, w.Bar.FillAmount, 3);
        Assert.True(w.Showing("Canvas/Menus/ButtonNextHolder"));
        // The way home gives place to the Next button once the game is finished.
        Assert.False(w.Showing("Canvas/Menus/ButtonHome"));
        w.Play.Tap("Canvas/Menus/ButtonNextHolder/ButtonNext");
        w.Play.RunUntilScene(MiniGameManager.SelectScene, 3f);
    }

    [Fact]
    public void The_shower_and_the_plug_act_only_in_their_order()
    {
        var w = World();
        // Pulling the plug during the soap phase must change nothing, since there is no finished
        // shower to drain.
        w.Play.Drag(Plug, Shower);
        Assert.Equal(MiniGame3Phases.SoapPhase, Manager.currentPhase);
        PlayTo(w, MiniGame3Phases.ShowerPhase);
        w.Play.Advance(1f);
        w.Play.Tap(Shower);
        w.Play.Advance(0.5f);
        // Showering: the button waits for the rinse, and the plug for the water to be turned off.
        w.Play.Tap(Shower);
        w.Play.Drag(Plug, Shower);
        // The early tap leaves the start animation running; had it been accepted, the state would
        // already be WashBabyEnd.
        Assert.Equal("WashBabyStart", w.Object(Shower).GetComponent<Animator>()!.GetCurrentState().Name);
        Assert.Equal(MiniGame3Phases.ShowerPhase, Manager.currentPhase);
        w.Play.Advance(2.5f);
        w.Play.Tap(Shower);
        Assert.Equal("WashBabyEnd", w.Object(Shower).GetComponent<Animator>()!.GetCurrentState().Name);
        w.Play.Drag(Plug, Shower);
        // The second pull must not count again: soap and shower are two of five phases, so the bar
        // stands at 2 / 5 = 0.4.
        w.Play.Drag(Plug, Shower);
        w.Play.Advance(1f);
        Assert.Equal(MiniGame3Phases.TowelPhase, Manager.currentPhase);
        Assert.Equal(0.4f, w.Bar.FillAmount, 3);
    }

    [Fact]
    public void A_tap_on_the_plug_shows_the_pull_that_drains_the_tub()
    {
        // The stored 1 turns off the tutorial hand, so the only hand this test waits for is the
        // one from DragGestureHint.
        var w = World(seed: p => p.SetInt("MG3Tut", 1));
        PlayTo(w, MiniGame3Phases.ShowerPhase);
        w.Play.Advance(1f);
        w.Play.Tap(Shower);
        w.Play.Advance(3f);
        var hint = w.Object("Canvas").GetComponent<DragGestureHint>()!;
        // While the water runs the plug cannot work: a tap on it shows nothing yet.
        w.Play.Tap(Plug);
        // Waits a little past the hint's patience, so a hint that was merely delayed would have
        // appeared by now.
        w.Play.Advance(GestureHand.Patience + 0.3f);
        Assert.Null(hint.Shown);
        w.Play.Tap(Shower);
        w.Play.Advance(0.5f);

        w.Play.Tap(Plug);
        // A tap alone does not drain the tub; it only starts the wait for the hint.
        Assert.Equal(MiniGame3Phases.ShowerPhase, Manager.currentPhase);
        w.Play.RunUntil(() => hint.Hand is { ActiveInHierarchy: true }, GestureHand.Patience + 0.5f, "the hint hand shows");
        // The hint is a pair of objects, the plug to take and the place to pull it to, and the
        // drag below uses that same place.
        Assert.Equal((w.Object(Plug), w.Object("Canvas/FG/BathTubPlugPull")), hint.Shown);
        // The pull it shows is the one that works.
        w.Play.Drag(Plug, w.Play.ScreenPoint(w.Object("Canvas/FG/BathTubPlugPull")));
        Assert.False(hint.Hand!.ActiveInHierarchy);
        w.Play.RunUntil(() => Manager.currentPhase == MiniGame3Phases.TowelPhase, 1f, "the tub drains");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_hand_shows_from_the_start_unless_the_hints_are_switched_off(bool off)
    {
        var w = World(seed: off ? p => p.SetInt("MG3Tut", 1) : null);
        var hand = w.Object("Canvas/Tutorial/Hand").GetComponent<Image>()!;
        // The hand object exists in both cases, and only its alpha tells whether it is seen.
        Assert.Equal(off ? 0f : 1f, hand.Color.A);
        w.Play.Tap(Shower);
        w.Play.Advance(4.5f);
        Assert.Equal(off ? 0f : 1f, hand.Color.A);
        w.Play.Rub(Soap, w.PetPart("ColliderSoap/Body"), 0.3f);
        // Using the soap hides the hand, so the alpha is 0 here with hints on or off.
        Assert.Equal(0f, hand.Color.A);
    }

    [Fact]
    public void Towelling_thins_the_drops_without_going_below_none_and_stops_them()
    {
        var w = World();
        PlayTo(w, MiniGame3Phases.TowelPhase);
        var drops = MiniGame3Manager.DropEmitters.Select(n => w.Object("Canvas/CharacterHolder/" + n).GetComponent<ParticleSystem>()!).ToList();
        Assert.All(drops, d => Assert.True(d.IsPlaying));
        // So small a rate is used up after few towel strokes, which shows that the lowering stops
        // at zero and does not turn negative.
        drops[0].RateOverTime = new FloatRange(0.5f, 1.5f);
        w.Play.Rub(Towel, w.PetPart("Fur"), 2.2f);
        // The number of strokes counted depends on how the rub falls into frames, so a range is
        // accepted instead of one number.
        Assert.InRange(Manager.timesTowelUsed, 6, 9);
        Assert.Equal(new FloatRange(0f, 0f), drops[0].RateOverTime);
        Assert.True(drops[1].RateOverTime.Min < 5f);
        // The towel is picked up again once it is back home.
        w.Play.Advance(1f);
        w.Play.Rub(Towel, w.PetPart("Fur"), 1.5f);
        // Emission is checked rather than playback, because drops already in the air may outlive
        // the end of the emitting.
        Assert.All(drops, d => Assert.False(d.IsEmitting));
        Assert.Equal(MiniGame3Phases.DryerPhase, Manager.currentPhase);
    }
}
