/*
 * Deals the memory boards and keeps the score. SetUp resets the static state shared with the cards
 * and starts CreatingLevel, which picks faces, shuffles their indices, lays out the cards and
 * turns them face down, in that order because the later steps read the lists the earlier ones
 * fill. The card that completes a board calls SetAppropriateLevel, which runs the same sequence
 * again. currentLevel moves on at the end of a deal, so during play it already names the next
 * board, up to level 10.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The memory card game: boards of 3 to 18 pairs dealt face down, two cards turned at a time, a larger board and
/// more time for each board cleared, until the clock runs out.
/// </summary>
public class MemoryGameManager : ArcadeGameManager
{
    /// <summary>Columns and rows of each level's board, level 1 first.</summary>
    public static readonly (int Columns, int Rows)[] Levels =
        [(2, 3), (3, 2), (3, 4), (4, 3), (4, 4), (4, 5), (5, 4), (5, 6), (6, 5), (6, 6)];

    public CardScript[] cards = [];
    public Sprite[] cardBacks = [];
    public List<Sprite> listOfAllSprites = [];
    public List<Sprite> selectedSprites = [];
    public List<int> randomizedIndices = [];
    public Sprite? backImage;
    public static List<CardScript> clickedCards = [];
    public static int hits;
    public static int pairs;
    public static int levelsPassed;
    public static bool gamePaused;
    public float distanceBetweenCards = 1.4f;
    public float timeForLevelCompleted;
    public static int currentLevel;
    public Text? pointsText;
    public int pointsForPair;
    public int pointsForCompletedLevel;
    public float startingTime;
    public SceneObject? menuManager;
    public SceneObject? gameOverPopupPanel;
    /// <summary>
    /// Cards reach the back image and the score through this reference, and Timer reads
    /// startingTime from it; while it is null, Timer keeps its own seconds.
    /// </summary>
    public static MemoryGameManager? memoryGameManager;
    /// <summary>The parent of the cards, scaled down for the boards six cards wide so they fit the view.</summary>
    public SceneObject? board;
    public float wideBoardScale = 0.8f;

    protected override bool Paused { get => gamePaused; set => gamePaused = value; }

    public static (int Columns, int Rows) LevelSize(int level) => Levels[Math.Clamp(level, 1, Levels.Length) - 1];

    protected override void SetUp()
    {
        // Static values outlive the scene's objects, so without this reset the level and score of
        // the last game would carry over.
        currentLevel = 1;
        pairs = 0;
        levelsPassed = 0;
        hits = 0;
        backImage = cardBacks.Length > 0 ? cardBacks[Random.Range(0, cardBacks.Length)] : null;
        memoryGameManager = this;
        clickedCards = [];
        StartSequence(nameof(CreatingLevel));
    }

    protected override void OnDestroyed()
    {
        // Another manager may have registered itself by now, and its reference must stay.
        if (memoryGameManager == this) memoryGameManager = null;
    }

    protected override void OpenPausePopup() => Menu?.ShowPopUpMenu(pausePopupPanel);

    private MenuManager? Menu => menuManager?.GetComponent<MenuManager>() ?? CanvasMenu(Engine);

    /// <summary>Whether a card may be turned now.</summary>
    public static bool TakesTurns => !gamePaused && Timer.instance is { gamePaused: false };

    public void SetAppropriateLevel() => StartSequence(nameof(CreatingLevel));

    public void FinishedGame()
    {
        if (gameOverPopupPanel != null) Menu?.ShowPopUpMenu(gameOverPopupPanel);
    }

    private IEnumerator CreatingLevel()
    {
        clickedCards.Clear();
        yield return Wait.Seconds(0.3f);
        // The last board's faces return to the pool before the new draw; otherwise the pool would
        // shrink with each level.
        listOfAllSprites.AddRange(selectedSprites);
        selectedSprites.Clear();
        SelectSpritesForGame();
        RandomizeIndices();
        SetSpritesAndIndicesToCards();
        TurnAllCardsToBack();
        // Only the first deal runs at level 1, and no cleared board precedes it, so it gives
        // neither extra time nor a level bonus.
        if (currentLevel > 1)
        {
            if (Timer.instance is { } clock) clock.AddTime(timeForLevelCompleted);
            levelsPassed++;
        }
        hits = 0;
        ShowPoints();
        // The level stops at 10, so the 6 by 6 board is dealt again after each clear.
        if (currentLevel <= 9) currentLevel++;
    }

    private int BoardPairs => LevelSize(currentLevel) is var (c, r) ? c * r / 2 : 0;

    public void SelectSpritesForGame()
    {
        var want = BoardPairs;
        // A shortage is only logged: the board is dealt with fewer pairs, and PairsOnBoard follows
        // the number selected.
        if (listOfAllSprites.Count + selectedSprites.Count < want)
            Log.Error($"{SceneObject.Path}: the memory board needs {want} card faces, the scene has {listOfAllSprites.Count}");
        while (selectedSprites.Count < want && listOfAllSprites.Count > 0)
        {
            var i = Random.Range(0, listOfAllSprites.Count);
            selectedSprites.Add(listOfAllSprites[i]);
            listOfAllSprites.RemoveAt(i);
        }
    }

    public void RandomizeIndices()
    {
        randomizedIndices.Clear();
        var p = selectedSprites.Count;
        var pool = new List<int>(2 * p);
        for (var round = 0; round < 2; round++) for (var i = 0; i < p; i++) pool.Add(i);
        // With 3 faces the pool is 0, 1, 2, 0, 1, 2. Remove takes out one entry equal to the drawn
        // value, so its twin can still be drawn and each index appears twice.
        while (randomizedIndices.Count < 2 * p)
        {
            var value = pool[Random.Range(0, pool.Count)];
            randomizedIndices.Add(value);
            pool.Remove(value);
        }
    }

    public void SetSpritesAndIndicesToCards()
    {
        var (columns, rows) = LevelSize(currentLevel);
        if (board != null)
        {
            var s = columns >= 6 ? wideBoardScale : 1f;
            board.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        var d = distanceBetweenCards;
        for (var k = 0; k < randomizedIndices.Count && k < cards.Length; k++)
        {
            var card = cards[k];
            card.index = randomizedIndices[k];
            card.image = selectedSprites[card.index];
            card.ShowBack();
            // Fills rows from the top left and centres the grid on the parent. On a 2 by 3 board
            // with spacing 1.4, card 0 lies at (-0.7, 1.4) and card 3, in column 1 of row 1, at
            // (0.7, 0).
            card.Transform.LocalPosition = new Vector3((k % columns - (columns - 1) / 2f) * d, ((rows - 1) / 2f - k / columns) * d, 0f);
        }
    }

    public void TurnAllCardsToBack()
    {
        foreach (var card in cards)
        {
            card.done = false;
            card.turned = false;
            card.ShowBack();
        }
    }

    public void ShowPoints()
    {
        // The score is recomputed from running totals, so calling this again cannot count a pair
        // twice.
        if (pointsText != null) pointsText.Content = (pairs * pointsForPair + levelsPassed * pointsForCompletedLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int PairsOnBoard => selectedSprites.Count;
}
