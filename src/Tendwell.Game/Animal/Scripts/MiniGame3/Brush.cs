/*
 * Counts brushing time from trigger contacts with colliders on the second tool layer. Touching fur
 * stamps the time and starts the effects, each stay hands the result of Measure to the bath's
 * manager, and leaving stops the effects. The manager, not the brush, decides when enough has been
 * done.
 */
using Tendwell.Engine;

namespace Animal;

/// <summary>The brush: brushing time counts while it is on the pet's fur, with fur bits flying.</summary>
public sealed class Brush : ShowingTool
{
    public ParticleSystem? furPS;
    private Animator? _bristles;

    protected override void OnStart()
    {
        base.OnStart();
        furPS = (canvas ?? Engine.Find("Canvas"))?.Find("CharacterHolder")?.FindDeep("ParticleFur")?.GetComponent<ParticleSystem>();
        _bristles = SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<Animator>() : null;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!OnFur(other)) return;
        furPS?.Play(true);
        time = Time.Time;
        _bristles?.Play("BrushIdleAnimation", 0, 0f);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!OnFur(other)) return;
        MiniGame3Manager.Instance?.RegisterBrushTime(Measure());
        BathTools.PlayUnlessPlaying("Brush");
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!OnFur(other)) return;
        furPS?.Stop(true);
        _bristles?.Play("New State", 0, 0f);
    }

    /// <summary>
    /// A layer name the engine doesn't know gives a negative index, which is ruled out first, so
    /// nothing then counts as fur.
    /// </summary>
    private bool OnFur(Collider2D other) =>
        Engine.Physics.Layers.NameToLayer(BathTools.Tool2Layer) is var layer and >= 0 && other.SceneObject.Layer == layer;
}
