/*
 * Plays the cereal meal as a chain of named steps, with progress kept in the static counter that
 * the base class reaches through Counter. The three pouring steps count the action, wait two
 * seconds and clear the used item away; after milk and cereal the next item takes its place and
 * DragItem.OneItemEnabledNo moves on to it. Layers in the dish change through the public
 * ChangeSprite methods, except the stirred food, which Step starts itself. Feeding and wiping are
 * left to the base class.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>Feeding with cereal: milk, cereal and fruits poured into the dish in turn, the food stirred, five spoonfuls, the tissue.</summary>
public class Minigame5B : FeedingGame
{
    public const string SceneName = "Baby_Minigame 5B";

    public static int CompletedActionNo;

    public int fruitCount;
    public Animator? animDish;
    public SceneObject? Milk, Cereal, FruitBowl;
    /// <summary>
    /// Layers from the bottom up: Step settles layer 0 with the milk, layer 3 is the fruits and
    /// layer 4 the stirred food.
    /// </summary>
    public Image?[] DishFood = new Image?[5];

    protected override int Total => 6;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OpeningResets() => DragItem.OneItemEnabledNo = 1;

    public void ChangeSpriteCereal(int index) => StartSequence(nameof(WaitChangeSprite), index);

    public void ChangeSpriteFruitsBowl() => StartSequence(nameof(WaitChangeSprite), 3);

    /// <summary>Food layer <paramref name="i"/> fades in over the one below, which then hides.</summary>
    public IEnumerator WaitChangeSprite(int i)
    {
        // Layer 0 is refused because it has no layer below to hide; an index past the end or an
        // empty slot also leaves the dish as it was.
        if (i < 1 || i >= DishFood.Length || DishFood[i] is not { } layer) yield break;
        layer.SceneObject.SetActive(true);
        for (var a = 0f; a < 1f;)
        {
            // Opacity gains 4 per second, so the fade lasts a quarter of a second: with steps of
            // 0.02 s it grows by 0.08 and takes 13 steps, the last one capped at 1.
            a += 4f * Time.FixedDeltaTime;
            layer.Color = layer.Color with { A = Math.Min(a, 1f) };
            yield return Wait.FixedStep();
        }
        layer.Color = layer.Color with { A = 1f };
        DishFood[i - 1]?.SceneObject.SetActive(false);
    }

    protected override IEnumerator Step(string step)
    {
        switch (step)
        {
            case DragItem.InsertMilk:
                if (DishFood[0] is { } dish) yield return Settle(dish);
                phase++;
                CompletedAction();
                yield return Wait.Seconds(2f);
                yield return HandOver(Milk, Cereal);
                // The turn passes to the cereal only when the hand-over has ended and it stands at
                // the pouring place.
                DragItem.OneItemEnabledNo = 2;
                ShowTut();
                break;
            case DragItem.InsertCereal:
                phase++;
                CompletedAction();
                yield return Wait.Seconds(2f);
                yield return HandOver(Cereal, FruitBowl);
                DragItem.OneItemEnabledNo = 3;
                ShowTut();
                break;
            case DragItem.InsertFruits:
                phase++;
                CompletedAction();
                yield return Wait.Seconds(2f);
                ShowItem();
                // The second hand-over left the hidden cereal where the fruit bowl first stood, so
                // its position sends the bowl back to its own side.
                yield return Leave(FruitBowl, Cereal);
                yield return ShowSpoon();
                if (animSpoon?.GetComponent<Spoon>() is { } spoon) spoon.bMixingFood = true;
                ShowTut();
                break;
            case "MixedFood":
                // Runs alongside this step; the quarter-second fade ends well inside the 1.2 s
                // wait below.
                StartSequence(nameof(WaitChangeSprite), 4);
                if (animSpoon?.GetComponent<Spoon>() is { } stirred) stirred.bMixingFood = false;
                phase++;
                CompletedAction();
                yield return Wait.Seconds(1.2f);
                ShowTut();
                break;
            case "FeedBaby":
                yield return FeedBaby();
                break;
            case "CleanBaby":
                yield return CleanBaby();
                break;
        }
    }

    /// <summary>Item A takes B's place off to the side while B comes to the pouring place.</summary>
    private IEnumerator HandOver(SceneObject? a, SceneObject? b)
    {
        // With either item missing nothing moves, but Step still goes on to the next turn.
        if (a == null || b == null) yield break;
        ShowItem();
        // Both places are read before anything moves, because A ends up on B's place and B then
        // needs the one A has left.
        var pour = a.Transform.Position;
        var side = b.Transform.Position;
        yield return Move(a, pour, side, 2f);
        a.SetActive(false);
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ShowItem, 0.4f);
        yield return Move(b, side, pour, 1f);
        // B no longer stands where the scene put it, so its drag start has to follow it to the
        // pouring place.
        if (b.GetComponent<DragItem>() is { } drag) drag.StartPosition = b.Transform.Position;
    }

    /// <summary>The last item goes off to <paramref name="spot"/>'s side and hides.</summary>
    private IEnumerator Leave(SceneObject? a, SceneObject? spot)
    {
        if (a == null) yield break;
        var from = a.Transform.Position;
        yield return Move(a, from, spot?.Transform.Position ?? from, 2f);
        a.SetActive(false);
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ShowItem, 0.4f);
    }

    private IEnumerator Move(SceneObject o, Vector3 from, Vector3 to, float rate)
    {
        // The rate is the share of the way covered per second: 2 takes half a second, 1 a full
        // second.
        for (var t = 0f; t < 1f;)
        {
            t += rate * Time.FixedDeltaTime;
            o.Transform.Position = BabyDrag.Toward(from, to, t);
            yield return Wait.FixedStep();
        }
    }
}
