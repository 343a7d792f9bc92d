using Tendwell.Engine;

namespace Ear;

/// <summary>
/// Redraws a whole object tree from one sprite sheet with another, sprite for sprite: the picture at position k of
/// the first sheet becomes the picture at position k of the second. Runs on its own object when created.
/// </summary>
public class SpriteSheetSwapper : Component
{
    /// <summary>A sprite sheet by its resource path and its grid; both sheets of a swap share one slicing.</summary>
    public sealed record Sheet(string name, int columns, int rows);

    public Sheet? testisOriginal;
    public Sheet? testisNova;
    public Sprite[] sprajtoviOriginal = Array.Empty<Sprite>();
    public Sprite[] sprajtoviNova = Array.Empty<Sprite>();

    protected override void OnCreated()
    {
        sprajtoviOriginal = Load(testisOriginal);
        sprajtoviNova = Load(testisNova);
        SetujSprajt(SceneObject);
    }

    private Sprite[] Load(Sheet? sheet) =>
        sheet == null ? Array.Empty<Sprite>() : Engine.Resources.LoadSpriteSheet(sheet.name, sheet.columns, sheet.rows).ToArray();

    public void SetujSprajt(SceneObject obj)
    {
        if (obj.GetComponent<Image>() is { } image)
        {
            var k = Array.FindIndex(sprajtoviOriginal, s => ReferenceEquals(s, image.Sprite));
            if (k >= 0 && k < sprajtoviNova.Length) image.Sprite = sprajtoviNova[k];
        }
        foreach (var child in obj.Children.ToArray()) SetujSprajt(child);
    }
}
