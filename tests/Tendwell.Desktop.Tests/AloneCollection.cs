namespace Tendwell.Desktop.Tests;

/// <summary>Window runs whose timing is measured: they run after the others, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
