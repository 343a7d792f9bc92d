using System.Collections;

namespace Tendwell.Engine;

/// <summary>Something a sequence can wait on that completes by itself (a background scene load).</summary>
public interface IAsyncWait
{
    bool IsDone { get; }
}
