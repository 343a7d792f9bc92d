using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// A potion bottle (dragged onto the blender, it flies to the pouring point, pours and returns to the world point
/// it stands over on its shelf) or a mission icon (only its kind and whether it has been poured).
/// </summary>
public abstract class PotionBottle : MissionPotion, ITreatmentTool
{
    public const string BlenderName = "BlenderImage";
    private const float PourDepth = 14f;

    private bool _activated;

    // A bottle in a pour stays where the pour puts it when the finger lets go.
    bool ITreatmentTool.KeepsPlaceOnRelease => pouring;

    /// <summary>The game's running potion game.</summary>
    protected abstract PotionGame? Manager { get; }

    private ILevelSoundBoard Sounds => Manager?.Sounds ?? QuietSoundBoard.Instance;

    private ToolDrag? Drag => GetComponent<ToolDrag>();

    protected override void OnSwitchedOn()
    {
        if (!_activated)
        {
            _activated = true;
            startPosition = Engine.Spaces.WorldPointOf(SceneObject);
            if (Drag is { } d) startSpeed = d.draggingSpeed;
            pouring = false;
        }
        if (Manager is not { firstTimeStarted: true }) return;
        Engine.Spaces.PlaceAtWorld(SceneObject, Flat(startPosition));
        if (!potion && potionUsed) GetComponent<Animator>()?.Play("MissionPotionUsed", 0, 1f);
    }

    protected override void OnPress()
    {
        if (!potion || Drag is not { } drag) return;
        if (Manager is { pouringSequenceStarted: false, makingPotionAutomatically: false } m)
        {
            drag.draggingSpeed = m.potionsDraggingSpeed;
            holdingThisPotion = true;
            drag.returningToStartPosition = false;
            SetBox(true);
        }
        else
        {
            drag.draggingSpeed = 0f;
            holdingThisPotion = false;
            SetBox(false);
        }
    }

    protected override void OnRelease() => ReleasePotion();

    /// <summary>The release handling: the bottle glides back to its place at its own speed.</summary>
    private void ReleasePotion()
    {
        if (Drag is not { } drag || !LetGo()) return;
        drag.isHoldingItem = false;
        drag.returningToStartPosition = true;
        drag.draggingSpeed = startSpeed;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Name != BlenderName || Manager is not { pouringSequenceStarted: false }) return;
        // Only a bottle in a child's hand pours on contact; the automatic maker starts its own pours.
        if (!potion || !holdingThisPotion) return;
        pouring = true;
        if (Drag is { } d) d.draggingSpeed = 0f;
        SetBox(false);
        StartSequence(GoToPouringPositionAndPourSequence());
    }

    public void GoToPouringPositionAndPour() => StartSequence(GoToPouringPositionAndPourSequence());

    /// <summary>The automatic maker's pour of this bottle.</summary>
    internal void PourForMaker(float speed)
    {
        if (Drag is { } d) { d.draggingSpeed = speed; d.returningToStartPosition = false; }
        holdingThisPotion = true;
        SetBox(true);
        StartSequence(GoToPouringPositionAndPourSequence());
    }

    public IEnumerator GoToPouringPositionAndPourSequence()
    {
        var m = Manager;
        m?.SetCloseInteractable(false);
        if (m != null) m.pouringSequenceStarted = true;
        var drag = Drag;
        if (drag != null) { drag.draggingSpeed = 0f; drag.isHoldingItem = false; }
        // The glide's threshold is world units, wherever the panel puts the bottle.
        var spaces = Engine.Spaces;
        var p = Flat(m?.potionPouringPosition is { } at ? spaces.WorldPointOf(at) : spaces.WorldPointOf(SceneObject));
        while (Vector2.Distance(Here, p) >= 0.05f)
        {
            var t = MathX.Clamp01(Time.DeltaTime * 7f);
            var pos = Transform.Position;
            Transform.Position = pos with { Z = pos.Z + (PourDepth - pos.Z) * t };
            spaces.PlaceAtWorld(SceneObject, Vector2.Lerp(Here, p, t));
            yield return Wait.Seconds(0.01f);
            if (Vector2.Distance(Here, p) <= 0.05f) spaces.PlaceAtWorld(SceneObject, p);
        }
        TreatmentLevel.PlayState(GetComponent<Animator>(), "PotionPour");
        yield return Wait.Seconds(0.34f);
        Sounds.Play("FruitInBlenderSound");
        var stream = SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<ParticleSystem>() : null;
        stream?.Play();
        if (m != null && stream != null) m.ChangeLiquidColor(stream.StartColor);
        yield return Wait.Seconds(0.52f);
        stream?.Stop();
        yield return Wait.Seconds(0.32f);
        m?.CheckIfPotionIsMission(potionIndex);
        if (drag != null) drag.draggingSpeed = startSpeed;
        pouring = false;
        ReleasePotion();
        yield return Wait.Seconds(0.33f);
        TreatmentLevel.PlayState(GetComponent<Animator>(), "PotionAppear");
    }

    /// <summary>A glide back to the place, in world units; nothing in the game calls it.</summary>
    public void ReturnToStartPosition() => StartSequence(ReturnToStartPositionSequence());

    public IEnumerator ReturnToStartPositionSequence()
    {
        var step = (Manager?.potionsReturningSpeed ?? 20f) * 0.01f;
        var home = Flat(startPosition);
        while (Vector2.Distance(Here, home) > step)
        {
            Engine.Spaces.PlaceAtWorld(SceneObject, Here + Vector2.Normalize(home - Here) * step);
            yield return Wait.Seconds(0.01f);
        }
        Engine.Spaces.PlaceAtWorld(SceneObject, home);
    }

    /// <summary>The panel was closed mid-pour: the bottle is free again and goes home when the panel reopens.</summary>
    internal void ResetAfterInterruption()
    {
        if (!potion) return;
        pouring = false;
        holdingThisPotion = false;
        SetBox(false);
        if (Drag is { } d) { d.isHoldingItem = false; d.draggingSpeed = startSpeed; d.returningToStartPosition = false; }
    }

    /// <summary>The world point the bottle shows over.</summary>
    private Vector2 Here => Flat(Engine.Spaces.WorldPointOf(SceneObject));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
