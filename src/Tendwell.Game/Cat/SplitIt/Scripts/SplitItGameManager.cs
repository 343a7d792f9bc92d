/*
 * Deals the split-it boards and keeps their score, level count and added time. SplitItGameItem
 * finds the manager through the static instance, raises objectsMatched on a correct drop, adds the
 * points and then asks CheckIfLevelIsFinished, which deals again once the targets are all matched.
 * SetLevel moves sprites from allItemSprites to offeredSprites and back, so the pool is whole
 * again after a deal.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// Split-it: four pictures on home places, two to four targets; each picture dropped on its target scores, a wrong
/// drop costs points, and when every target is matched the next board is dealt with more time.
/// </summary>
public class SplitItGameManager : ArcadeGameManager
{
    public static int points;
    public static int levelsPassed;
    public Text? scoreText;
    public bool gamePaused;
    public float timeForLevelCompleted;
    public int pointsForLevelCompleted;
    public int pointsForMatchedObjects = 1;
    public int pointsLostForBadMatchedObjects = 1;
    public List<Sprite> offeredSprites = [];
    public List<Sprite> allItemSprites = [];
    public List<SceneObject> offeredObjects = [];
    public SceneObject[] missionObjects = [];
    public float offeredObjectsReturningSpeed = 6f;
    public int objectsMatched;
    public static SplitItGameManager? splitItGameManager;

    protected override bool Paused { get => gamePaused; set => gamePaused = value; }

    protected override void SetUp()
    {
        points = 0;
        levelsPassed = 0;
        objectsMatched = 0;
        SetLevel();
        splitItGameManager = this;
    }

    protected override void OnDestroyed()
    {
        // A newer manager may already have taken the static place, and it must not be cleared by
        // the old one.
        if (splitItGameManager == this) splitItGameManager = null;
    }

    /// <summary>The targets' places and the decoys of a board, by the boards passed when it is dealt.</summary>
    public static (float[] Places, int Decoys) Board(int passed) => passed switch
    {
        <= 2 => ([-0.7f, 0.7f], 2),
        <= 5 => ([-1.4f, 0f, 1.4f], 1),
        _ => ([-2.1f, -0.7f, 0.7f, 2.1f], 0),
    };

    public void SetLevel()
    {
        foreach (var o in offeredObjects)
            if (o.GetComponent<SplitItGameItem>() is { } it) it.objectMatched = it.insideAppropriateObject = it.insideUnappropriateObject = false;
        objectsMatched = 0;
        var (places, decoys) = Board(levelsPassed);
        // Checked before any sprite leaves the pool, so a refused deal keeps the pool intact.
        // Places and decoys add up to 4 on every board.
        if (allItemSprites.Count < places.Length + decoys || missionObjects.Length < places.Length)
        {
            Log.Error($"{SceneObject.Path}: split-it needs {places.Length + decoys} pictures and {places.Length} targets");
            return;
        }
        for (var t = 0; t < places.Length; t++)
        {
            // Drawing and then removing keeps a picture from being dealt twice on one board, which
            // matters because matches are decided by sprite name.
            var k = Random.Range(0, allItemSprites.Count);
            var target = missionObjects[t];
            if (target.GetComponent<SpriteRenderer>() is { } r) r.Sprite = allItemSprites[k];
            target.Transform.LocalPosition = new Vector3(places[t], 0f, 0f);
            offeredSprites.Add(allItemSprites[k]);
            allItemSprites.RemoveAt(k);
        }
        for (var d = 0; d < decoys; d++)
        {
            var k = Random.Range(0, allItemSprites.Count);
            offeredSprites.Add(allItemSprites[k]);
            allItemSprites.RemoveAt(k);
        }
        // Hands the target pictures and decoys out in random order, so an item's position gives no
        // hint. Removing at k shrinks the list until the loop ends; a picture without an item to
        // show it still returns to the pool.
        for (var n = 0; offeredSprites.Count > 0; n++)
        {
            var k = Random.Range(0, offeredSprites.Count);
            if (n < offeredObjects.Count && offeredObjects[n].GetComponent<SpriteRenderer>() is { } r) r.Sprite = offeredSprites[k];
            allItemSprites.Add(offeredSprites[k]);
            offeredSprites.RemoveAt(k);
        }
        // The first deal runs at 0 points and so counts no passed level; a later one follows a
        // match that has just added its points.
        if (points >= 1)
        {
            if (Timer.instance is { } clock) clock.seconds += timeForLevelCompleted;
            // Raised after Board was read, so TargetsNeeded uses limits one higher: the board
            // dealt at 3 passed has three targets, and the count is then 4, which also gives 3.
            levelsPassed++;
            ShowScore();
        }
    }

    public void AddPointsForMatchedPair(int pts)
    {
        // The floor applies to the match points alone: a wrong drop at 0 leaves 0, and the level
        // bonus in ShowScore is untouched.
        points = Math.Max(points + pts, 0);
        ShowScore();
    }

    private void ShowScore()
    {
        if (scoreText != null) scoreText.Content = (points + levelsPassed * pointsForLevelCompleted).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The targets of the board on screen, as the deal counts them.</summary>
    public int TargetsNeeded => levelsPassed < 4 ? 2 : levelsPassed < 7 ? 3 : 4;

    public void CheckIfLevelIsFinished()
    {
        if (objectsMatched == TargetsNeeded) SetLevel();
    }
}
