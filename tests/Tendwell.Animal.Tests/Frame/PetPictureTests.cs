/*
 * Checks the pet templates, the eye following and the animation events by running them in a
 * FrameWorld and reading back sprites, positions and texts. Each test builds its own world, sets
 * pointer or component state, and moves the game on through Play.Advance or calls the event
 * methods directly. The eye test depends on order: the pupils need time to travel while the
 * pointer is held, and time again to return after it is released.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The four pets, their following eyes and the animation events the frame answers.</summary>
public class PetPictureTests
{
    [Fact]
    public void EachPetHasItsOwnLookItsWordAndItsFaces()
    {
        var w = new FrameWorld();
        var looks = new HashSet<string>();
        for (var pet = 0; pet < PetTemplates.Count; pet++)
        {
            var obj = PetTemplates.PlaceInto(w.Engine, pet, w.Engine.Scenes.Active!.AddRoot("Stage" + pet))!;
            Assert.Contains(PetTemplates.Words[pet], obj.Name);
            var animator = obj.GetComponent<Animator>()!;
            // Idle comes last on purpose: the mouth check after the loop reads the picture the
            // final state leaves, so moving Idle forward would test another state's mouth.
            foreach (var state in new[] { PetTemplates.SelectIdle(pet), PetTemplates.Happy, PetTemplates.Sad, PetTemplates.WaitEat, PetTemplates.Eat, PetTemplates.Zoom, PetTemplates.Idle })
            {
                animator.Play(state);
                w.Play.Advance(0.3f);
            }
            Assert.EndsWith("mouth_closed.svg", obj.Find(PetTemplates.Mouth)!.GetComponent<SpriteRenderer>()!.Sprite!.Path);
            foreach (var part in new[] { PetTemplates.Body + "/Body", PetTemplates.Head + "/Head", PetTemplates.EyeBallLeft, PetTemplates.EyeBallRight })
                looks.Add(obj.Find(part)!.GetComponent<SpriteRenderer>()!.Sprite!.Path!);
        }
        // Four parts are added per pet but both pupils share a path, so 4 pets give 12 paths. A
        // picture shared between two pets would lower the count.
        Assert.Equal(4 * 3, looks.Count); // the two pupils of a pet are one picture
        // Valid pets are 0 to 3, so 4 is the first index past the end and must place nothing.
        Assert.Null(PetTemplates.PlaceInto(w.Engine, 4, w.Engine.Scenes.Active!.AddRoot("Other")));
    }

    [Fact]
    public void TheEyesLookTowardTheFingerAndSettleBack()
    {
        var w = new FrameWorld(AnimalScenes.Select);
        var pet = w.Engine.Find(AnimalSelectScene.Holders[0])!.Children.Single(c => c.GetComponent<Animator>() != null);
        var right = pet.Find(PetTemplates.EyeBallRight)!.Transform;
        var left = pet.Find(PetTemplates.EyeBallLeft)!.Transform;
        // Far to the pet's right on screen: both pupils move right on screen, the mirrored left one by its own x.
        w.Host.PointerPosition = new Vector2(w.Engine.Screen.Width - 5, w.Play.ScreenPoint(right.Object).Y);
        w.Host.PointerHeld = true;
        w.Play.Advance(1.5f);
        // World positions are compared with the parent's, because in local space the mirrored left
        // pupil moves the other way for the same finger.
        Assert.True(right.Position.X > right.Parent!.Position.X + 0.01f);
        Assert.True(left.Position.X > left.Parent!.Position.X + 0.01f);
        Assert.InRange(right.LocalPosition.Length(), 5f, EyesFollowFinger.Reach + 0.01f);
        w.Host.PointerHeld = false;
        w.Play.Advance(2.5f);
        Assert.True(right.LocalPosition.Length() < 1f);

        // A target point equal to the eye's own position leaves no direction to look in, so the
        // offset must be exactly zero.
        Assert.Equal(Vector3.Zero, EyesFollowFinger.Target(right, right.Parent.Position, mirrored: false));
    }

    [Fact]
    public void TheThermometerShowsTwoTenthsAboveItsValueAndMosquitoesFlyVariantsOneToSix()
    {
        var w = new FrameWorld();
        var obj = w.Engine.Scenes.Active!.AddRoot("Thermometer");
        obj.AddComponent<Animator>().Controller = AnimatorController.Create("m").Int(AnimEvents.MoveAnimNo)
            .Layer("Base", l => l.State("Fly", null).DefaultState("Fly")).Build();
        var text = w.Engine.Scenes.Active.AddRoot("Reading", ui: true).AddComponent<Text>();
        var events = obj.AddComponent<AnimEvents>(e => { e.thermometerValue = 36.0; e.thermometerText = text; });
        var shown = new List<string>();
        // From 36.0 the first call raises the value to 36.2 and shows 36.4. After three calls the
        // value is 36.6 while the text reads 36.8.
        for (var i = 0; i < 3; i++) { events.AddValueToThemometer(); shown.Add(text.Content); }
        Assert.Equal(new[] { 36.4, 36.6, 36.8 }.Select(v => v.ToString(System.Globalization.CultureInfo.CurrentCulture)), shown);
        Assert.Equal(36.6, events.thermometerValue, 6);
        var variants = new HashSet<int>();
        // The variant is drawn at random, so 200 draws make it very unlikely that one of the six
        // is missed. A number outside 1 to 6 would fail the comparison as well.
        for (var i = 0; i < 200; i++) { events.MosquitoAnimEnd(); variants.Add(obj.GetComponent<Animator>()!.GetInteger(AnimEvents.MoveAnimNo)); }
        Assert.Equal(Enumerable.Range(1, 6), variants.Order());
    }
}
