namespace Ear;

/// <summary>The ear's side tool: the tray hides while it works and shows again once it has been sent back.</summary>
public class SideTool : Dentist.SideTool
{
    protected override void OnWorkStarting() => itemsHolder?.SetActive(false);

    protected override void OnWorkEnding() => itemsHolder?.SetActive(true);
}
