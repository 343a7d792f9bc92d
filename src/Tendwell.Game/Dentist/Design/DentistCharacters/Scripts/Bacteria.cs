using Tendwell.Engine;

namespace Dentist;

/// <summary>One bacterium of the mouth: it can be squashed by a tap only while the light covers it.</summary>
public class Bacteria : Component, IPointerDownReceiver
{
    public const string LightName = "BlacknessHolder";

    public bool alreadySquashed;
    public bool visible;

    // The light can overlap a bacterium with more than one collider; it stays lit until the last one leaves.
    private int _lightContacts;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != LightName) return;
        _lightContacts++;
        visible = true;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Name != LightName) return;
        _lightContacts = Math.Max(0, _lightContacts - 1);
        visible = _lightContacts > 0;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (visible) BacteriaClicked();
    }

    /// <summary>The squash: counts once per bacterium and only while the game still needs squashes.</summary>
    public void BacteriaClicked()
    {
        var game = MouthBacteriaItemGameManager.gameManager;
        if (alreadySquashed || game == null || MouthBacteriaItemGameManager.points >= game.pointsForLevelComplete) return;
        alreadySquashed = true;
        MouthBacteriaItemGameManager.points++;
        if (SceneObject.Children.Count > 0) LevelManager.PlayState(SceneObject.Children[0].GetComponent<Animator>(), "ExplosionAnimation");
        LevelSounds.Play("BoneMatchedSound");
        game.Squashed();
    }
}
