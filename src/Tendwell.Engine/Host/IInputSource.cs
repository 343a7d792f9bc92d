using System.Numerics;

namespace Tendwell.Engine;

/// <summary>The host's input devices.</summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
