/*
 * Runs the feeding game from milk to napkin. ApplyPhase brings in what each phase needs, and the
 * items report back through MilkPoured, OatMealPoured, Feeded and NapkinUsed, which update the
 * dish or the pet's face and call NextPhase. The static Spoon.feedPet is shared with the spoon: it
 * is switched on for the feeding phase and off after the last spoonful. OnStart looks up the items
 * and slide points that the later steps rely on.
 */
using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The feeding game: milk and cereal into the dish, stirring, spoonfuls to the pet's mouth and the napkin. The items
/// slide in and out of the screen; the phases load a little after each other so each slide can be seen.
/// </summary>
public sealed class MiniGame5Manager : MiniGameManager<MiniGame5Manager>
{
    public const string MilkPath = "FG/Milk";
    public const string CerealPath = "FG/Cereal";
    public const string SpoonPath = "FG/SpoonHolder";
    public const string NapkinPath = "FG/TissueHolder";
    public const string DishPath = "FG/DishHolder";
    /// <summary>
    /// Relative to the pet, unlike the paths above, which start at the canvas.
    /// </summary>
    public const string CleanWithTissuePath = PetTemplates.Head + "/Head/CleanWithTissue";

    public MiniGamePetsData? miniGamePetsData;
    public MiniGame5Phases currentPhase;
    /// <summary>
    /// Spoonfuls needed to end the feeding phase; feededTimes counts those given so far.
    /// </summary>
    public int feedCount;
    public int feededTimes;
    public SceneObject? itemPosition;
    public SceneObject? itemOfScreenPosition;
    public ItemDrag? milkItem;
    public ItemDrag? cerealItem;
    public ItemDrag? spoon;
    public ItemDrag? napkin;
    public SpriteRenderer? cleanWithNapkin;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame5Phases)value; }
    protected override int Level => 5;
    protected override MiniGamePetsData? PetsData => miniGamePetsData;
    protected override string PetHolderPath => "CharacterHolder";
    protected override string? PetStartState => "BabyWaitEatAnimation";
    protected override bool FillsBeforePhaseChange => true;
    protected override float FirstPhaseDelay => 2f;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The spoon's flags are static: a feeding left half-way must not hand its state to the next one.
        Spoon.ResetFlags();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // PlaceCharacter makes the pet the holder's first child, hence index 0. With no pet there,
        // cleanWithNapkin stays null and the stain steps are skipped.
        var pet = Find(PetHolderPath) is { Children.Count: > 0 } holder ? holder.Children[0] : null;
        // A path that is not found leaves its field null, and the slide methods then do nothing
        // for it.
        itemPosition = Find("ItemPoint");
        itemOfScreenPosition = Find("PointOutOfScene");
        milkItem = Find(MilkPath)?.GetComponent<ItemDrag>();
        cerealItem = Find(CerealPath)?.GetComponent<ItemDrag>();
        spoon = Find(SpoonPath)?.GetComponent<ItemDrag>();
        napkin = Find(NapkinPath)?.GetComponent<ItemDrag>();
        cleanWithNapkin = pet?.Find(CleanWithTissuePath)?.GetComponent<SpriteRenderer>();
    }

    protected override void ApplyPhase(int phase)
    {
        var hint = Minigame5Tutorial.Instance;
        switch ((MiniGame5Phases)phase)
        {
            case MiniGame5Phases.MilkPhase:
                hint?.NextAnimation("Tut1MG5", 1.5f);
                ShowItemOnScreen(milkItem?.SceneObject);
                break;
            case MiniGame5Phases.OatMealPhase:
                // The milk needs no removal here: SnappingItem holds it on the target for 1.1 s
                // and then moves it off the screen itself. The cereal leaves the same way.
                hint?.NextAnimation("Tut2MG5", 1.2f);
                ShowItemOnScreen(cerealItem?.SceneObject);
                break;
            case MiniGame5Phases.SpoonMixPhase:
                ShowItemOnScreen(spoon?.SceneObject);
                hint?.NextAnimation("Tut3MG5", 0.7f);
                break;
            case MiniGame5Phases.SpoonFeedPhase:
                hint?.NextAnimation("Tut4MG5", 0.7f);
                // The spoon is still on screen from the mixing phase, so nothing slides in; this
                // flag is what lets it pick up food from the dish.
                Spoon.feedPet = true;
                break;
            case MiniGame5Phases.NapkinPhase:
                hint?.NextAnimation("Tut5MG5", 1f);
                if (SpoonItem() is { } item) item.Enabled = false;
                // The spoon does not leave by itself as the snapping items do. It is looked up
                // afresh because a drag can move it to another parent; the reference from OnStart
                // is the fallback.
                RemoveItemFromScreen(SpoonItem()?.SceneObject ?? spoon?.SceneObject);
                ShowItemOnScreen(napkin?.SceneObject);
                break;
        }
    }

    /// <summary>The next phase comes 1.2 s after the last, but the napkin straight after the last spoonful.</summary>
    protected override void LoadNextPhase()
    {
        if (currentPhase == MiniGame5Phases.NapkinPhase) LoadCurrentPhase();
        else LoadCurrentPhaseWithDelay(1.2f);
    }

    public void LoadCurrentPhaseWithDelay(float delay) => StartSequence(LoadLater(delay));

    private IEnumerator LoadLater(float delay)
    {
        yield return Wait.Seconds(delay);
        LoadCurrentPhase();
    }

    // ---- the item slide ----

    public void ShowItemOnScreen(SceneObject? item)
    {
        if (item != null && itemPosition != null) StartSequence(Slide(item, itemPosition));
    }

    public void RemoveItemFromScreen(SceneObject? item)
    {
        if (item != null && itemOfScreenPosition != null) StartSequence(Slide(item, itemOfScreenPosition));
    }

    /// <summary>
    /// Moves the item from where it is now to the target, which is read again each frame so that a
    /// moving target is still met. Progress grows by one fixed step per frame: with a step of 0.02
    /// the slide takes about 50 frames.
    /// </summary>
    private IEnumerator Slide(SceneObject item, SceneObject target)
    {
        var from = item.Transform.Position;
        var fraction = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame();
            fraction += Time.FixedDeltaTime;
            var to = target.Transform.Position;
            var at = System.Numerics.Vector3.Lerp(from, to, MathF.Min(1f, fraction));
            // Only X and Y slide; the item keeps its own Z and so its depth.
            item.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, item.Transform.Position.Z);
            // The fraction may pass 1, but the clamp above has by then put the item exactly on the
            // target.
            if (fraction > 1f) yield break;
        }
    }

    // ---- phase ends ----

    public void MilkPoured()
    {
        Find(DishPath)?.GetComponent<Animator>()?.Play("MilkAppear", 0, 0f);
        NextPhase();
    }

    public void OatMealPoured()
    {
        Find(DishPath)?.GetComponent<Animator>()?.Play("CerealAppear", 0, 0f);
        NextPhase();
    }

    public void SpoonMixFinished()
    {
        // Ends the drag from code, without a pointer event, before the phase moves on.
        SpoonItem()?.OnEndDrag(null);
        Find(DishPath)?.GetComponent<Animator>()?.Play("Default", 0, 0f);
        foreach (var food in new[] { "DishFood4", "DishFood1", "DishFood2", "DishFood3" })
            Find(DishPath + "/Dish/" + food)?.SetActive(false);
        // DishFood5 is the mixed food that Spoon lowers by 5 units with each spoonful it takes.
        Find(DishPath + "/Dish/DishFood5")?.SetActive(true);
        Log.Info("Spoon mix finished");
        NextPhase();
    }

    public void Feeded()
    {
        // Spoonfuls count only while the pet is being fed.
        if (currentPhase != MiniGame5Phases.SpoonFeedPhase) return;
        // Spoon calls this when it touches the mouth with food on it and has already cleared
        // hasFood, so one load counts once.
        feededTimes++;
        // The stain grows more opaque with each spoonful: with feedCount 4 the alpha goes 0.25,
        // 0.5, 0.75, 1. A feedCount of 0 avoids the division, shows the full stain and ends the
        // phase on the first spoonful.
        if (cleanWithNapkin != null)
            cleanWithNapkin.Color = new Color(1f, 1f, 1f, feedCount > 0 ? Math.Clamp(feededTimes / (float)feedCount, 0f, 1f) : 1f);
        if (feededTimes < feedCount) return;
        // With the dish's collider off and feedPet false, the spoon can take no more food once
        // feeding is over.
        if (Find(DishPath)?.GetComponent<BoxCollider2D>() is { } dish) dish.Enabled = false;
        Spoon.feedPet = false;
        NextPhase();
    }

    /// <summary>
    /// Called by Tissue when the napkin reaches its target; it hides the stain that Feeded built
    /// up.
    /// </summary>
    public void NapkinUsed()
    {
        cleanWithNapkin?.SceneObject.SetActive(false);
        NextPhase();
    }

    // ---- helpers ----

    private SceneObject? Find(string path) => (canvas ?? Engine.Find("Canvas"))?.Find(path);

    /// <summary>The spoon wherever it is: lifted onto the canvas while dragged, else at home.</summary>
    private ItemDrag? SpoonItem() =>
        Find("SpoonHolder")?.GetComponent<ItemDrag>() ?? Find(SpoonPath)?.GetComponent<ItemDrag>();
}
