using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>A tray game's patients as object templates, one per patient index, that its level copies onto the stage.</summary>
public static class PatientTemplates
{
    public static void Register(GameEngine engine, int count, Func<int, string> path, Func<GameEngine, int, SceneObject> build)
    {
        for (var i = 0; i < count; i++)
        {
            var index = i;
            engine.Resources.RegisterTemplate(new ObjectTemplate(path(i), e => build(e, index)));
        }
    }

    public static ObjectTemplate[] Load(GameEngine engine, int count, Func<int, string> path) =>
        Enumerable.Range(0, count).Select(i => engine.Resources.LoadTemplate(path(i))!).ToArray();
}
