using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>Reads the ear's level file: the paired-tools level format, one to five phases, each starting at 0.</summary>
public static class EarLevelFileReader
{
    public static DependencyLevelFileReader.Result Read(string? text, string resource, string id, int toolCount) =>
        DependencyLevelFileReader.Read(text, resource, id, toolCount);
}
