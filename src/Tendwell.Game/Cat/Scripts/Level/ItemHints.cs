/*
 * Switches the target pictures on the patient on or off, choosing them by the tool's name.
 * ItemDragScritp calls Show with true on a press and false on letting go; the item scripts also
 * call the two setters directly when a place is reached or finished. A missing patient, object,
 * child or Image makes a setter do nothing, so callers pass possibly null places without checking.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>The target hints a clinic tool shows on the patient while the finger holds it.</summary>
public static class ItemHints
{
    public static void Show(SceneObject tool, bool on)
    {
        var p = LevelManager.levelManager?.CurrentPatient;
        switch (tool.Name)
        {
            case "Creme" when tool.GetComponent<HoldingItemOverItem>() is { } creme:
                // Switching on skips treated wounds, but switching off covers them too, so a wound
                // treated while the tool was held keeps no hint.
                foreach (var w in creme.wounds)
                    if (!on || !IsTreated(w)) SetFirstChildImage(w, on);
                break;
            case "CottonStickItem" when tool.GetComponent<HoldingItemOverItem>() is { } stick:
                // Hints light for indexes 0 to 3 at most; a fifth wound can have its hint switched
                // off here, not on.
                for (var k = 0; k < stick.wounds.Length; k++)
                    if (!on || (k < 4 && !stick.IsDone(k))) SetFirstChildImage(stick.wounds[k], on);
                break;
            case "CottonPiece":
                SetFirstChildImage(p?.ear, on);
                break;
            case "Vakcine":
                SetImage(FirstPlace(tool), on);
                break;
            case "UltraSound":
                SetImage(p?.stomackPlace, on);
                break;
            case "BandageItem":
                SetImage(p?.bandagePlace, on);
                break;
            case "IceBag":
                SetFirstChildImage(FirstPlace(tool), on);
                break;
        }
    }

    /// <summary>A wound that already shows the treated picture.</summary>
    public static bool IsTreated(SceneObject w) =>
        w.GetComponent<Image>()?.Sprite is { } s && s == LevelManager.levelManager?.fixedThornAndWoundSprite;

    private static SceneObject? FirstPlace(SceneObject tool) =>
        tool.GetComponent<DragItemToAppropriatePlace>()?.placesToDragItem.FirstOrDefault();

    internal static void SetImage(SceneObject? o, bool on)
    {
        if (o?.GetComponent<Image>() is { } i) i.Enabled = on;
    }

    internal static void SetFirstChildImage(SceneObject? o, bool on)
    {
        if (o is { Children.Count: > 0 }) SetImage(o.Children[0], on);
    }
}
