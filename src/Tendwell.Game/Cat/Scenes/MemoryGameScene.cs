/*
 * Sets up the pairs game: card pictures, one animator controller shared by the cards, the 36 cards
 * themselves and the canvas, all handed to MemoryGameManager. The turning clips drive CardScript
 * through events, which swap the picture halfway through a turn and report the end of the
 * vanishing clip. Cards start off the board, without a picture, for the manager to deal.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>"MemoryGame": 36 cards on a board centred in the play area under the top bar.</summary>
public static class MemoryGameScene
{
    public const string Name = "MemoryGame";
    /// <summary>
    /// These 18 names make the 36 cards' pairs. MatchItScene reads them too, so each name needs
    /// both a memory_card_ and an icon_ picture.
    /// </summary>
    public static readonly string[] Icons =
        ["fish", "yarn", "mouse", "paw", "milk", "bell", "bowl", "heart", "star", "sun", "flower", "plaster", "thermometer",
         "butterfly", "bird", "cheese", "cupcake", "bone"];
    private const float CardScale = 0.5f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = ArcadeSceneKit.Manager<MemoryGameManager>(scene);
        manager.startingTime = 40f;
        manager.timeForLevelCompleted = 10f;
        manager.pointsForPair = 10;
        manager.pointsForCompletedLevel = 50;
        manager.cardBacks = [.. Enumerable.Range(1, 3).Select(i => ArcadeSceneKit.Art(engine, $"{ArcadeSceneKit.Arcade}memory_card_back_{i}.svg"))];
        manager.listOfAllSprites = [.. Icons.Select(i => ArcadeSceneKit.Art(engine, $"{ArcadeSceneKit.Arcade}memory_card_{i}.svg"))];
        var world = ArcadeSceneKit.World(scene, engine, "arcade_memory_background.svg");
        var board = SceneKit.Child(world, "Board", new Vector3(0, -0.9f, 0));
        manager.board = board;
        var turn = 0.3f;
        // Clips write the scale outright, so each key carries CardScale. This one holds 0.5, which
        // also restores a card that the done clip has shrunk to 0.
        var idle = AnimationClip.Create(CardScript.CardIdle, 0.1f).Scale("", (0f, CardScale)).Build();
        // The width goes 0.5, 0, 0.5 over 0.3 seconds. The swap fires at 0.15, when the card is
        // edge-on, so the change of picture is not seen.
        AnimationClip Flip(string name, string swap) => AnimationClip.Create(name, turn)
            .Curve("", AnimatedProperty.ScaleX, (0f, CardScale), (turn / 2, 0f), (turn, CardScale)).Event(turn / 2, swap).Build();
        var front = Flip(CardScript.TurnFront, nameof(CardScript.TurnToImage));
        var back = Flip(CardScript.TurnBack, nameof(CardScript.TurnToBack));
        // Swells to 0.575 at 0.25 seconds, then shrinks to nothing. Paired fires on the last key,
        // once the card is out of sight.
        var done = AnimationClip.Create(CardScript.DoneAnimation, 0.6f).Scale("", (0f, CardScale), (0.25f, CardScale * 1.15f), (0.6f, 0f))
            .Event(0.6f, nameof(CardScript.Paired)).Build();
        var controller = AnimatorController.Create("Card")
            .Layer("Base", l => l.State(CardScript.CardIdle, idle).State(CardScript.TurnFront, front).State(CardScript.TurnBack, back)
                .State(CardScript.DoneAnimation, done).DefaultState(CardScript.CardIdle))
            .Build();
        var cards = new List<CardScript>();
        // Two cards for each of the 18 icons. The count is written out, so it does not follow a
        // change to Icons.
        for (var k = 0; k < 36; k++)
        {
            // Cards outside the board wait out of view.
            var card = ArcadeSceneKit.Piece(board, "Card" + k, null, new Vector3(20f + k, 0, 0), CardScale, 10, new Vector2(2.4f, 2.6f));
            card.GetComponent<BoxCollider2D>()!.IsTrigger = false;
            // The Animator and CardScript share one object, where the clips' events find the
            // methods they name.
            card.AddComponent<Animator>().Controller = controller;
            cards.Add(card.AddComponent<CardScript>());
        }
        manager.cards = [.. cards];
        var parts = ArcadeSceneKit.Canvas(scene, engine, manager);
        manager.pointsText = parts.Score;
        manager.menuManager = parts.Canvas;
        manager.gameOverPopupPanel = parts.GameOver;
    }
}
