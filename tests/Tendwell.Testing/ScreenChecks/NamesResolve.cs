using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Every scene builds and starts with every picture, animation state, object path and method name resolved: a miss
/// is an error here, never the placeholder or the skipped curve a child would see.
/// </summary>
internal static class NamesResolve
{
    public static void EverySceneBuildsAndStartsWithEveryNameResolved(string scene)
    {
        var (engine, play) = StrictEngine();
        engine.Scenes.LoadImmediately(scene);
        play.Advance(1.5f);
        foreach (var s in engine.Scenes.LiveScenes())
            foreach (var root in s.AllObjects().Where(o => o.Parent == null))
                AssertAnimatorsResolve(engine, root);
    }

    /// <summary>Each level of one of a game's level files, read by the game's own reader, builds its scene and starts with every name resolved.</summary>
    public static void EveryLevelOfTheFileStartsWithEveryNameResolved(GameEntry game, string file, string? flow)
    {
        var tray = game.Tray ?? throw new InvalidOperationException($"{game.Id} reads level files but names no tray game");
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText($"Resources/{file}.xml");
        Assert.True(text != null, $"{game.Id}: no level file {file}");
        var ids = System.Xml.Linq.XDocument.Parse(text).Root!.Elements("level").Select(l => (string)l.Attribute("id")!).ToList();
        Assert.NotEmpty(ids);
        var client = TolvaneSDK.StatManager.Client;
        try
        {
            foreach (var id in ids)
            {
                var (engine, play) = StrictEngine();
                TolvaneSDK.StatManager.Client = new FixedConfigClient(flow == null ? new() : new() { ["ns_game_flow"] = flow }, declaredDefaults: true);
                engine.Scenes.Register("Check_Start", (s, _) => s.AddRoot("GlobalVariables").AddComponent<global::Dentist.GlobalVariables>());
                engine.Scenes.LoadImmediately("Check_Start");
                play.Frame();
                tray.State.SelectedCharacterIndex = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture) - 1;
                engine.Scenes.Load(tray.LevelScene);
                play.Advance(1.5f);
                Assert.True(engine.Scenes.ActiveName == tray.LevelScene, $"{file} level {id} did not start: {engine.Scenes.ActiveName}");
                foreach (var root in engine.Scenes.Active!.AllObjects().Where(o => o.Parent == null)) AssertAnimatorsResolve(engine, root);
            }
        }
        finally { TolvaneSDK.StatManager.Client = client; }
    }

    /// <summary>
    /// Each animator's curves reach an object with what they animate, and each event of its clips has a receiver on
    /// its object, whether or not the clip has played yet.
    /// </summary>
    public static void AssertAnimatorsResolve(GameEngine engine, SceneObject root)
    {
        var problems = new List<string>();
        foreach (var o in root.Descendants(true))
            foreach (var a in o.GetComponents<Animator>())
            {
                if (a.Controller is not { } c) continue;
                foreach (var clip in c.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct())
                {
                    foreach (var t in clip.Tracks)
                    {
                        var target = t.Path.Length == 0 ? o : o.Find(t.Path);
                        var why = target == null ? "no object"
                            : t.Property is >= AnimatedProperty.ColorR and <= AnimatedProperty.Sprite && target.GetComponent<IPaintable>() == null ? "nothing to paint"
                            : t.ComponentType != null && !target.Components.Any(x => IsA(x.GetType(), t.ComponentType)) ? $"no {t.ComponentType}"
                            : null;
                        if (why != null && !KnownScreenDefects.UnresolvedCurves.Keys.Any(k => o.Path.StartsWith(k, StringComparison.Ordinal))) problems.Add($"{o.Path} clip {clip.Name}: {t.Property} of '{t.Path}': {why}");
                    }
                    foreach (var ev in clip.Events)
                        if (!o.Components.Any(x => engine.Dispatcher.HasMethod(x.GetType(), ev.Method)))
                            problems.Add($"{o.Path} clip {clip.Name}: event '{ev.Method}' has no receiver");
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool IsA(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType) if (t.Name == name || t.FullName == name) return true;
        return false;
    }

    public static (GameEngine Engine, PlayDriver Play) StrictEngine()
    {
        var host = new HeadlessHost();
        var engine = GameStart.Engine(host, 3);
        engine.Log.ThrowOnError = true;
        engine.StrictNames = true;
        return (engine, new PlayDriver(engine, host));
    }
}
