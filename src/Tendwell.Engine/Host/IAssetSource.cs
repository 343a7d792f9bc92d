namespace Tendwell.Engine;

/// <summary>Read-only access to the shipped assets folder (art, fonts, text resources).</summary>
public interface IAssetSource
{
    /// <summary>The text of an asset by its path relative to the assets folder, or null when absent.</summary>
    string? ReadText(string relativePath);
    bool Exists(string relativePath);
    /// <summary>Relative paths of the files under a folder of the assets, recursively.</summary>
    IEnumerable<string> List(string relativeFolder);
}
