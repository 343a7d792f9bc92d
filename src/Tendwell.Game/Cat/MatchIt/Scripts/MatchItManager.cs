/*
 * Deals and scores the match-it boards. The base class calls SetUp while the game is paused, and
 * SetUp deals the first board through SetLevel, which picks the pictures and then lays the items
 * out on both tracks. From then on each MatchiItItem moves itself, reading speed, spacing and the
 * item list from the static matchItManager, and reports a correct drop to Matched. Every sixth
 * match runs SetLevel again, which reuses the same items.
 */
using System.Globalization;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// Match-it: twenty pictures ride two endless conveyor tracks past six targets; a picture dropped on its target
/// matches it, and six matches deal the next board with more time.
/// </summary>
public class MatchItManager : ArcadeGameManager
{
    /// <summary>
    /// Together they make 20 pictures, which fills two tracks of the default offeredItemsListLength
    /// of 10. Change these and the track length together: shorter tracks could leave a target's
    /// picture off the board.
    /// </summary>
    public const int Targets = 6, Decoys = 14;

    public static int points;
    public static int levelsPassed;
    public Text? scoreText;
    public float startingTime;
    public bool gamePaused;
    public float itemsMovingSpeed = 1f;
    public float timeForLevelCompleted;
    public int pointsForLevelCompleted;
    private bool firstTimeLevelCreation;
    public List<Sprite> resultSprites = [];
    public List<Sprite> offeredSprites = [];
    public List<Sprite> allItemSprites = [];
    public SceneObject[] missionObjects = [];
    /// <summary>Makes one conveyor item in the scene.</summary>
    public Func<int, SceneObject>? item;
    public SceneObject?[] offeredItems = [];
    public int offeredItemsListLength = 10;
    public float distanceBetweenItemsInTracks = 1.3f;
    public SceneObject? leftColliderUp, rightColliderDown, rightColliderUp, leftColliderDown;
    /// <summary>
    /// The item at the tail of each track, set at the deal and updated by MatchiItItem.ToTail,
    /// which finds the tail from positions and not from these fields.
    /// </summary>
    public SceneObject? lastUpperElement, lastLowerElement;
    public static MatchItManager? matchItManager;

    protected override bool Paused { get => gamePaused; set => gamePaused = value; }

    protected override void SetUp()
    {
        // The counters are static and survive the previous manager, so they are cleared before
        // SetLevel, which takes zero points to mean the first deal.
        points = 0;
        levelsPassed = 0;
        firstTimeLevelCreation = true;
        offeredItems = new SceneObject?[2 * offeredItemsListLength];
        matchItManager = this;
        SetLevel();
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this manager, so a newer one that has already
        // registered is kept.
        if (matchItManager == this) matchItManager = null;
    }

    /// <summary>Whether the conveyor runs and items may be picked up.</summary>
    public bool Moving => Running;

    public void SetLevel()
    {
        // Returns the last board's target pictures to the pool before the list is cleared;
        // otherwise the pool would lose six pictures with each deal.
        allItemSprites.AddRange(resultSprites);
        offeredSprites.Clear();
        resultSprites.Clear();
        // Six targets leave the pool and the decoys need at least one picture to draw from, hence
        // seven.
        if (allItemSprites.Count < Targets + 1)
        {
            Log.Error($"{SceneObject.Path}: match-it needs at least {Targets + 1} pictures, the scene has {allItemSprites.Count}");
            return;
        }
        for (var i = 0; i < Targets && i < missionObjects.Length; i++)
        {
            var k = Random.Range(0, allItemSprites.Count);
            var sprite = allItemSprites[k];
            if (missionObjects[i].GetComponent<SpriteRenderer>() is { } r) r.Sprite = sprite;
            resultSprites.Add(sprite);
            offeredSprites.Add(sprite);
            allItemSprites.RemoveAt(k);
        }
        // Decoys are drawn without removal, so they may repeat. The targets' list entries have
        // already left the pool.
        for (var i = 0; i < Decoys; i++) offeredSprites.Add(allItemSprites[Random.Range(0, allItemSprites.Count)]);
        // True from the second deal on, so the first board earns no extra time and no level bonus.
        if (points >= 1)
        {
            if (Timer.instance is { } clock) clock.seconds += timeForLevelCompleted;
            levelsPassed++;
            ShowScore();
        }
        foreach (var target in missionObjects)
        {
            if (target.GetComponent<MatchItMissionItem>() is { } m) m.matched = false;
            if (points >= 1 && target.GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color with { A = 0.5f };
        }
        RandomizeOfferedSpritesAndDivideToUpperAndLowerTracks();
    }

    public void ShowScore()
    {
        // With 12 points, 2 levels passed and a bonus of 50, this shows 12 + 2 * 50 = 112.
        if (scoreText != null) scoreText.Content = (points + levelsPassed * pointsForLevelCompleted).ToString(CultureInfo.InvariantCulture);
    }

    public void RandomizeOfferedSpritesAndDivideToUpperAndLowerTracks()
    {
        var length = offeredItemsListLength;
        var slots = Enumerable.Range(0, 2 * length).ToList();
        var upper = leftColliderUp?.Transform.Position ?? Vector3.Zero;
        var lower = rightColliderDown?.Transform.Position ?? Vector3.Zero;
        for (var i = 0; i < 2 * length; i++)
        {
            var k = Random.Range(0, slots.Count);
            // Each slot is drawn once, which shuffles the pictures without losing any. On longer
            // tracks the surplus slots repeat the last picture: slot 22 of 24 takes entry 19.
            var sprite = offeredSprites[Math.Min(slots[k], offeredSprites.Count - 1)];
            slots.RemoveAt(k);
            if (firstTimeLevelCreation || offeredItems[i] == null)
                offeredItems[i] = item?.Invoke(i) ?? SceneObject.AddChild("Item" + i);
            var o = offeredItems[i]!;
            if (o.GetComponent<SpriteRenderer>() is { } r) r.Sprite = sprite;
            var it = o.GetComponent<MatchiItItem>();
            if (i < length)
            {
                // The upper track moves right, so its queue extends to the left: at a spacing of
                // 1.3, item 9 starts 11.7 left of item 0. The lower track mirrors this.
                o.Transform.Position = new Vector3(upper.X - i * distanceBetweenItemsInTracks, upper.Y, 0f);
                if (it != null) it.goLeft = false;
                if (i == length - 1) lastUpperElement = o;
            }
            else
            {
                o.Transform.Position = new Vector3(lower.X + (i - length) * distanceBetweenItemsInTracks, lower.Y, 0f);
                if (it != null) it.goLeft = true;
                if (i == 2 * length - 1) lastLowerElement = o;
            }
            // A deal can start inside an item's release, so drag and target state from the old
            // board is dropped here.
            if (it != null) { it.dragging = false; it.insideAppropriateMissionItem = false; it.missionObject = null; }
        }
        firstTimeLevelCreation = false;
    }

    /// <summary>A picture dropped on its own target, not yet matched: scores, and the sixth match deals the next board.</summary>
    internal void Matched(MatchItMissionItem target)
    {
        points++;
        ShowScore();
        if (target.GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color with { A = 1f };
        // Must come before SetLevel, which sets matched back to false for the new board.
        target.matched = true;
        if (points > 0 && points % Targets == 0) SetLevel();
    }
}
