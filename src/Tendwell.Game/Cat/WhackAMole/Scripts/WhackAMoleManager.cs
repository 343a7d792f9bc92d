using System.Globalization;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// Whack-a-mole: creatures pop out of the holes; hitting the one to hit scores and adds time, hitting the one to
/// spare costs score and time, and a clock adds time.
/// </summary>
public class WhackAMoleManager : ArcadeGameManager
{
    public static int points;
    public Text? scoreText;
    public float startingTime;
    public float timeForClockSmashed;
    public float moleWhackedTimeAdd;
    public int pointsForGoodMoleWhacked;
    public float wrongMoleWhackedDecreaseTime;
    public int pointsDecreasedForWrongMoleWhacked;
    public bool gamePaused;
    public Transform? allMoles;
    public static WhackAMoleManager? whackAMoleManager;

    protected override bool Paused { get => gamePaused; set => gamePaused = value; }

    protected override void SetUp()
    {
        points = 0;
        whackAMoleManager = this;
    }

    protected override void OnDestroyed()
    {
        if (whackAMoleManager == this) whackAMoleManager = null;
    }

    private IEnumerable<MoleScript> Moles =>
        allMoles?.Object.Children.Select(h => h.Children.Count > 0 ? h.Children[0].GetComponent<MoleScript>() : null)
            .OfType<MoleScript>() ?? [];

    protected override void OnPausing()
    {
        foreach (var mole in Moles) mole.PauseMole();
    }

    protected override void OnResuming()
    {
        foreach (var mole in Moles) mole.UnpauseMole();
    }

    public bool TakesHits => Running;

    public void ShowScore()
    {
        if (scoreText != null) scoreText.Content = points.ToString(CultureInfo.InvariantCulture);
    }
}
