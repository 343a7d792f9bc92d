/*
 * Counts a timer down by frame time and, at zero, moves to the next sprite and refills the timer,
 * wrapping from the last sprite to the first.
 */
using Tendwell.Engine;

/// <summary>An icon that cycles its pictures every few seconds, starting at a random one.</summary>
public sealed class QuickAction : Component
{
    public List<Sprite> sprites = new();
    public int changeSeconds = 3;
    public int frame;
    public float timer;
    public Image? render;

    protected override void OnCreated()
    {
        timer = changeSeconds;
        frame = sprites.Count > 0 ? Random.Range(0, sprites.Count) : 0;
        Show();
    }

    protected override void OnFrame()
    {
        if (timer > 0) timer -= Time.DeltaTime;
        if (timer < 0) timer = 0;
        if (timer != 0) return;
        if (sprites.Count > 0) frame = (frame + 1) % sprites.Count;
        Show();
        timer = changeSeconds;
    }

    public void OnIconClocked() { }

    private void Show()
    {
        // The bound check covers an empty list, where frame is 0 and the image keeps its picture.
        if (render != null && frame < sprites.Count) render.Sprite = sprites[frame];
    }
}
