using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The teeth game: three random teeth decay; the drill, the filling and the polisher each work all three in turn,
/// and after polishing the game hands back to the clinic. Every tooth shows its starting picture again when a new
/// game starts, so a tooth treated for an earlier cat can decay again.
/// </summary>
public class TeethManager : ClinicMiniGame
{
    public const string Cavity = "Cavity", TeethHole = "TeethHole", FixedTooth = "FixedTooth", CleanTooth = "CleanTooth";
    public const string PasteIdle = "TeethPasteIdle";

    public SceneObject[] allCavities = [];
    public List<SceneObject> selectedTeeth = [];
    public List<int> indices = [];
    public SceneObject? drill, fixMaterial, polisher;
    public float[] missionCounters = new float[3];
    public bool teethGameStarted;
    public float fixingToothTime = 1f;
    public Sprite[] holeSprite = [], pasteSprite = [], cavitySprite = [];

    /// <summary>Each kind's starting picture.</summary>
    public Sprite[] cleanSprite = [];

    public static TeethManager? teethManager;

    private Sprite?[] _startingPictures = [];

    protected override void OnCreated()
    {
        teethGameStarted = false;
        selectedTeeth = [];
        missionCounters = new float[3];
        indices = [];
        teethManager = this;
        _startingPictures = allCavities.Select(t => t.GetComponent<Image>()?.Sprite).ToArray();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(teethManager, this)) teethManager = null;
    }

    public void StartTeethGame()
    {
        teethGameStarted = false;
        StartSequence(nameof(StartGame));
    }

    private IEnumerator StartGame()
    {
        yield return Wait.Seconds(0.02f);
        ResetCompletion();
        fixMaterial?.SetActive(false);
        polisher?.SetActive(false);
        drill?.SetActive(true);
        selectedTeeth.Clear();
        indices.Clear();
        for (var i = 0; i < allCavities.Length; i++)
        {
            var tooth = allCavities[i];
            indices.Add(i);
            tooth.SetActive(true);
            tooth.Name = Cavity;
            if (tooth.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                if (i < _startingPictures.Length && _startingPictures[i] != null) image.Sprite = _startingPictures[i];
            }
        }
        for (var k = 0; k < 3 && indices.Count > 0; k++)
        {
            var at = Random.Range(0, indices.Count);
            var tooth = allCavities[indices[at]];
            SwapPicture(tooth, cleanSprite, cavitySprite);
            selectedTeeth.Add(tooth);
            indices.RemoveAt(at);
            missionCounters[k] = 0f;
        }
        foreach (var tooth in allCavities) if (!selectedTeeth.Contains(tooth)) tooth.SetActive(false);
        teethGameStarted = true;
    }

    /// <summary>The next picture of the tooth's kind, found by the picture it shows now; any other picture stays.</summary>
    internal static void SwapPicture(SceneObject tooth, Sprite[] from, Sprite[] to)
    {
        if (tooth.GetComponent<Image>() is not { } image) return;
        var kind = Array.IndexOf(from, image.Sprite);
        if (kind >= 0 && kind < to.Length) image.Sprite = to[kind];
    }

    public void GameCompleted() => StartSequence(nameof(FinishedPlayingTeethGame));

    private IEnumerator FinishedPlayingTeethGame()
    {
        if (!BeginCompletion()) yield break;
        yield return SuccessThenTransition(() => teethGameStarted = false);
        HandBackToClinic();
    }

    /// <summary>A finished tool goes home (at the back) and hides; the next one shows.</summary>
    internal static void PutAway(SceneObject? tool)
    {
        if (tool == null) return;
        if (tool.GetComponent<PanelItemDrag>() is { } drag)
        {
            drag.isHoldingItem = false;
            tool.Transform.LocalPosition = new Vector3(drag.startPosition.X, drag.startPosition.Y, 20f);
        }
        tool.SetActive(false);
    }
}
