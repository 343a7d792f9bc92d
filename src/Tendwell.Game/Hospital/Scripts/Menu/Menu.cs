/*
 * Keeps a panel's open state in its animator alone, fetched on creation, and switches panels or
 * named objects off.
 */
using Tendwell.Engine;

namespace Hospital;

/// <summary>An animated pop-up panel: its animator's flag "IsOpen" slides or fades it in and out.</summary>
public class Menu : Component
{
    public Animator? _animtor;

    public bool IsOpen
    {
        // Without an animator the panel reads as closed, and setting it does nothing.
        get => _animtor != null && _animtor.GetBool("IsOpen");
        set => _animtor?.SetBool("IsOpen", value);
    }

    protected override void OnCreated()
    {
        _animtor = GetComponent<Animator>();
        if (SceneObject.RectTransform is { } rect)
        {
            // Zero offsets put the panel's edges exactly on its anchors, wherever it was laid out.
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
    }

    public void ResetObject() => SceneObject.SetActive(false);

    public void DisableObject(string name)
    {
        var found = Engine.Find(name);
        if (found is { ActiveSelf: true }) found.SetActive(false);
    }
}
