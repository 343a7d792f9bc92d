using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>One bacterium of the mouth: it can be squashed by a tap only while the light covers it.</summary>
public class Bacteria : Component, IPointerDownReceiver
{
    public const string LightName = LightContacts.LightName;

    public bool alreadySquashed;
    public bool visible;

    private readonly LightContacts _light = new();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (_light.Enter(other)) visible = true;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (_light.Exit(other)) visible = _light.Lit;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (visible) BacteriaClicked();
    }

    /// <summary>The state machine that plays the squash: the body's.</summary>
    protected virtual Animator? ExplosionAnimator => SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Animator>() : null;

    /// <summary>The tapped bacterium's squash animation.</summary>
    protected virtual void PlaySquash() => LevelManager.PlayState(ExplosionAnimator, "ExplosionAnimation");

    /// <summary>The squash: counts once per bacterium and only while the game still needs squashes.</summary>
    public void BacteriaClicked()
    {
        var game = MouthBacteriaItemGameManager.gameManager;
        if (alreadySquashed || game == null || MouthBacteriaItemGameManager.points >= game.pointsForLevelComplete) return;
        alreadySquashed = true;
        MouthBacteriaItemGameManager.points++;
        PlaySquash();
        LevelSounds.Play("BoneMatchedSound");
        game.Squashed();
    }
}
