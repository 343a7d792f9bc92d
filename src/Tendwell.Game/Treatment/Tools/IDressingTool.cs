namespace Tendwell.Game.Treatment;

/// <summary>The dressing tool beside a treatment tool: it works only once the two tools it waits for are done.</summary>
public interface IDressingTool
{
    bool CheckIfLastTwoItemsAreFinished();
}
