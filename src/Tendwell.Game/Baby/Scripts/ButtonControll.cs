using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Animates a button while it is held ("bPointerIn"), and with <see cref="changeInteractable"/> makes it
/// interactable only while the finger is on it; a second press before the first is released does nothing.
/// </summary>
public sealed class ButtonControll : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerExitReceiver
{
    public bool changeInteractable = true;
    public bool bPointerIn;
    public bool bPointerUp = true;

    private Animator? _anim;
    private Button? _button;

    protected override void OnStart()
    {
        _anim = GetComponent<Animator>();
        _button = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!bPointerUp) return;
        if (!changeInteractable && _button is { Interactable: false }) return;
        if (_button != null) _button.Interactable = true;
        bPointerIn = true;
        bPointerUp = false;
        _anim?.SetBool("bPointerIn", true);
    }

    public void OnPointerUp(PointerEvent e)
    {
        bPointerIn = false;
        bPointerUp = true;
        _anim?.SetBool("bPointerIn", false);
    }

    public void OnPointerExit(PointerEvent e)
    {
        bPointerIn = false;
        _anim?.SetBool("bPointerIn", false);
        if (!changeInteractable) return;
        if (_button != null) _button.Interactable = false;
        _anim?.SetTrigger("Highlighted");
    }
}
