namespace Tendwell.Bench;

/// <summary>Windowed frame time against a bare loop drawing the same quads.</summary>
public static class WindowRun
{
    public static void MeasureAll(List<SceneResult> results, int frames)
    {
    }
}
