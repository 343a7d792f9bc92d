using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>One bacterium of the mouth: it can be squashed by a tap only while the light covers it.</summary>
public abstract class Germ : Component, IPointerDownReceiver
{
    public const string LightName = LightContacts.LightName;

    public bool alreadySquashed;
    public bool visible;

    private readonly LightContacts _light = new();

    /// <summary>The game's running hunt.</summary>
    protected abstract GermHunt? Game { get; }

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
    protected virtual void PlaySquash() => TreatmentLevel.PlayState(ExplosionAnimator, "ExplosionAnimation");

    /// <summary>The squash: counts once per bacterium and only while the game still needs squashes.</summary>
    public void BacteriaClicked()
    {
        var game = Game;
        if (alreadySquashed || game == null || game.Points >= game.pointsForLevelComplete) return;
        alreadySquashed = true;
        game.Points++;
        PlaySquash();
        game.Sounds.Play("BoneMatchedSound");
        game.Squashed();
    }
}
