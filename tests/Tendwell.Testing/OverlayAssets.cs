using Tendwell.Engine;

namespace Tendwell.Game.Tests;

/// <summary>The shipped assets with some files replaced (or made missing) for one test's engine.</summary>
internal sealed class OverlayAssets(IAssetSource inner) : IAssetSource
{
    private readonly Dictionary<string, string?> _over = new();

    /// <summary>Replaces a file's text; null makes it missing.</summary>
    public void Override(string path, string? text) => _over[path] = text;

    public string? ReadText(string relativePath) => _over.TryGetValue(relativePath, out var t) ? t : inner.ReadText(relativePath);
    public bool Exists(string relativePath) => _over.TryGetValue(relativePath, out var t) ? t != null : inner.Exists(relativePath);
    public IEnumerable<string> List(string relativeFolder) => inner.List(relativeFolder);
}
