using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Cat;

/// <summary>
/// A potion bottle on the shelf (held over the cauldron it flies to the clinic's pouring point, pours, and is taken
/// back by its drag) or a mission icon (only its kind and whether it has been poured).
/// </summary>
public class PotionScript : MissionPotion, IPointerDownReceiver, IPointerUpReceiver
{
    public const string CauldronName = "Cauldron";
    private const float PourDepth = 10f;

    private static MagicPotionManager? Manager => MagicPotionManager.magicPotionManager;
    private PanelItemDrag? Drag => GetComponent<PanelItemDrag>();

    protected override void OnCreated()
    {
        startPosition = Transform.LocalPosition;
        if (Drag is { } d) startSpeed = d.draggingSpeed;
    }

    protected override void OnSwitchedOn()
    {
        if (Manager is { firstTimeStarted: true }) Transform.LocalPosition = startPosition;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!potion || Drag is not { } drag) return;
        if (Manager is { pouringSequenceStarted: false } m && !pouring)
        {
            drag.draggingSpeed = m.potionsDraggingSpeed;
            holdingThisPotion = true;
            SetBox(true);
        }
        // While a pour is under way no bottle is picked up.
        else drag.isHoldingItem = false;
    }

    public void OnPointerUp(PointerEvent e) => ReleasePotion();

    private void ReleasePotion()
    {
        if (Drag is not { } drag || !LetGo()) return;
        drag.isHoldingItem = false;
        drag.draggingSpeed = startSpeed;
        drag.returnToStartPosition = true;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Name != CauldronName || !potion || !holdingThisPotion || Manager is not { pouringSequenceStarted: false }) return;
        pouring = true;
        SetBox(false);
        if (Drag is { } d) { d.draggingSpeed = 0f; d.isHoldingItem = false; d.returnToStartPosition = false; }
        StartSequence(GoToPouringPositionAndPourSequence());
    }

    public void GoToPouringPositionAndPour() => StartSequence(GoToPouringPositionAndPourSequence());

    private IEnumerator GoToPouringPositionAndPourSequence()
    {
        var m = Manager;
        if (m != null) m.pouringSequenceStarted = true;
        var p = MiniGameClinic.Current?.PotionPouringPosition?.Transform.Position ?? Transform.Position;
        // Only x and y move on the way; the bottle keeps its depth until it is placed.
        while (Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(p.X, p.Y)) >= 0.05f)
        {
            var here = Transform.Position;
            var t = MathX.Clamp01(Time.DeltaTime * 7f);
            Transform.Position = new Vector3(here.X + (p.X - here.X) * t, here.Y + (p.Y - here.Y) * t, here.Z);
            yield return Wait.Seconds(0.01f);
        }
        Transform.Position = new Vector3(p.X, p.Y, PourDepth);
        GetComponent<Animator>()?.Play("PotionPour", 0, 0f);
        yield return Wait.Seconds(0.34f);
        SoundManager.Instance?.PlayLiquidPourSound();
        var stream = SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<ParticleSystem>() : null;
        stream?.Play();
        if (m != null && stream != null) m.ChangeLiquidColor(stream.StartColor);
        yield return Wait.Seconds(0.52f);
        stream?.Stop();
        yield return Wait.Seconds(0.32f);
        m?.CheckIfPotionIsMission(potionIndex);
        GetComponent<Animator>()?.Play("PotionIdle", 0, 0f);
        if (Drag is { } drag) drag.draggingSpeed = startSpeed;
        pouring = false;
        ReleasePotion();
    }

    /// <summary>A glide back to the shelf; the drag takes a released bottle back by itself, so nothing calls it.</summary>
    public void ReturnToStartPosition() => StartSequence(ReturnToStartPositionSequence());

    private IEnumerator ReturnToStartPositionSequence()
    {
        var step = Manager?.potionsReturningSpeed ?? 20f;
        while (Vector3.Distance(Transform.LocalPosition, startPosition) > step)
        {
            Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, startPosition, step);
            yield return Wait.Seconds(0.01f);
        }
        Transform.LocalPosition = startPosition;
    }
}
