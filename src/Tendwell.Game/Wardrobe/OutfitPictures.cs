using Tendwell.Engine;

namespace Tendwell.Game.Wardrobe;

/// <summary>
/// How a dressed character's pictures change: a picture that carries "ChangeItem" plays it as the item goes on,
/// and a picture drawn from a catalogue by index keeps its item when the index names none (one log line).
/// </summary>
public static class OutfitPictures
{
    public const string ChangeItemState = "ChangeItem";

    /// <summary>Puts the item on the picture; <paramref name="restart"/> plays "ChangeItem" from its start even while it plays.</summary>
    public static void PutOn(Image? picture, Sprite? item, bool restart)
    {
        if (picture == null) return;
        if (picture.GetComponent<Animator>() is { Controller: not null } animator && animator.HasState(ChangeItemState))
        {
            if (restart) animator.Play(ChangeItemState, 0, 0f);
            else animator.Play(ChangeItemState);
        }
        picture.Sprite = item;
    }

    /// <summary>Draws entry <paramref name="index"/> of the catalogue on the picture, without the change animation.</summary>
    public static void Draw(Image? picture, IReadOnlyList<Sprite?> catalogue, int index, string what)
    {
        if (picture == null) return;
        if (Item(picture.SceneObject.Engine, catalogue, index, what) is { } item) picture.Sprite = item;
    }

    /// <summary>Entry <paramref name="index"/> of the catalogue, or null (logged once per call) when it has none there.</summary>
    public static Sprite? Item(GameEngine? engine, IReadOnlyList<Sprite?> catalogue, int index, string what)
    {
        if (index >= 0 && index < catalogue.Count) return catalogue[index];
        engine?.Log.Warn($"{what}: no item {index} in a catalogue of {catalogue.Count}; the picture keeps its item");
        return null;
    }

    /// <summary>Shows or hides a picture: its object and its drawing together.</summary>
    public static void Show(Image? picture, bool shown)
    {
        if (picture == null) return;
        picture.SceneObject.SetActive(shown);
        picture.Enabled = shown;
    }
}
