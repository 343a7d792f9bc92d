using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// On a tool with parts elsewhere in the scene (its panel, overlay, throat object): the level removes them with an
/// unused tool, which was never switched on and so gets no destroyed step of its own.
/// </summary>
public class DestroysWithTool : Component
{
    public List<SceneObject> parts = new();
}
