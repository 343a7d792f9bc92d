using Tendwell.Engine;

namespace Cat;

/// <summary>The ache on the tummy: it calms once the cat has eaten.</summary>
public class StomachAche : Component
{
    public Sprite? calm;

    public void Calm()
    {
        if (GetComponent<Image>() is { } image && calm != null) image.Sprite = calm;
    }
}
