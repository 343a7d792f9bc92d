using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>Starts the shaver or the tick spray: its patches and ticks do the work.</summary>
public class ShawingItem : Component
{
    public void StartShawingWoundsGame() => StartSequence(Starting());

    private IEnumerator Starting()
    {
        yield return Wait.Seconds(0.2f);
        if (LevelManager.levelManager?.itemsProgressbar is { } bar)
        {
            bar.SetActive(true);
            if (bar.GetComponent<Image>() is { } own) own.FillAmount = 0f;
        }
    }
}
