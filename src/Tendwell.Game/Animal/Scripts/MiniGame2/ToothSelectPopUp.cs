using Tendwell.Engine;

namespace Animal;

/// <summary>The new-tooth pop-up: a choice puts its picture on the pulled tooth's new tooth and shows it.</summary>
public sealed class ToothSelectPopUp : Component
{
    /// <summary>The tooth whose replacement is being chosen, kept from the moment its pop-up opened.</summary>
    public static SceneObject? tooth;

    public void SelectTooth(Sprite sprite)
    {
        if (tooth is { IsAlive: true, Children.Count: > 0 } t && t.Children[0] is { Children.Count: > 1 } newTooth)
        {
            if (newTooth.Children[1].GetComponent<IPaintable>() is { } image)
            {
                image.Sprite = sprite;
                image.Color = Color.White;
            }
            newTooth.SetActive(true);
        }
        SceneObject.SetActive(false);
    }
}
