using Tendwell.Engine;

namespace Animal;

/// <summary>What the bath and feeding tools share: the board's sounds when it is there, and work-point tests in canvas units.</summary>
internal static class BathTools
{
    public const string Tool1Layer = "Tool1Interact";
    public const string Tool2Layer = "Tool2Interact";
    public const string PetHairTag = "PetHair";
    public const string CleanTrigger = "tUpDownClean";

    /// <summary>A soap or towel back at rest: its clean trigger dropped and "default" from the start.</summary>
    public static void Rest(Animator? anim)
    {
        if (anim == null) return;
        anim.ResetTrigger(CleanTrigger);
        anim.Play("default", 0, 0f);
    }

    public static void Sound(string sound) => SoundManager.Instance?.PlaySound(sound);

    public static void PlayUnlessPlaying(string sound)
    {
        if (SoundManager.Instance is { } board && !board.IsPlaying(sound)) board.PlaySound(sound);
    }

    public static void StopSound(string sound) => SoundManager.Instance?.StopSound(sound);

    /// <summary>
    /// The colliders of a layer within a radius of a point. The radius is in the point's own canvas units, so it means
    /// the same at every window size.
    /// </summary>
    public static Collider2D[] Near(GameEngine engine, SceneObject point, float radius, string layer)
    {
        if (engine.Physics.Layers.NameToLayer(layer) < 0) return [];
        var at = point.Transform.Position;
        var scale = MathF.Abs(point.Transform.LossyScale.X);
        return engine.Physics.OverlapCircleAll(new System.Numerics.Vector2(at.X, at.Y), radius * scale, layer);
    }

    /// <summary>The picture a tool shows: its first child's image, else its own.</summary>
    public static Image? PictureOf(SceneObject tool) =>
        (tool.Children.Count > 0 ? tool.Children[0].GetComponent<Image>() : null) ?? tool.GetComponent<Image>();
}
