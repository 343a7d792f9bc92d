namespace Ear;

/// <summary>The ear's side tool: the tray hides while it works and shows again once it has been sent back; its puffs show it working.</summary>
public class SideTool : Dentist.SideTool
{
    /// <summary>What the tool gives off while it works (the dryer's air); optional.</summary>
    public Tendwell.Engine.ParticleSystem? puffs;

    protected override void OnWorkStarting()
    {
        itemsHolder?.SetActive(false);
        puffs?.Play();
    }

    protected override void OnWorkEnding()
    {
        itemsHolder?.SetActive(true);
        puffs?.Stop();
    }
}
