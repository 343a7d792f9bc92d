using System.Text.RegularExpressions;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Every picture, animation state, object path and method name the content uses resolves: a miss is an error here,
/// never the placeholder or the skipped curve a child would see. Templates are held to it as they build (each scene
/// and each level file in its game's checks); names the scripts spell out in their code are looked up in what every
/// build made.
/// </summary>
public class NamesResolveTests
{
    [Fact]
    public void EveryTemplateBuildsWithEveryNameResolved()
    {
        var (engine, _) = StrictEngine();
        foreach (var t in engine.Resources.Templates) AssertAnimatorsResolve(engine, t.Build(engine));
    }

    public static IEnumerable<object[]> LevelFileNames() =>
        Directory.EnumerateFiles(Path.Combine(DirectoryAssetSource.Locate(), "Resources"), "*.xml")
            .Select(f => new object[] { Path.GetFileNameWithoutExtension(f) }).OrderBy(r => (string)r[0], StringComparer.Ordinal);

    /// <summary>Every level file is one a registered game reads, so its game's checks start each of its levels.</summary>
    [Theory]
    [MemberData(nameof(LevelFileNames))]
    public void EveryLevelFileIsReadByARegisteredGame(string file) =>
        Assert.True(GameRegistry.Games.Count(g => g.LevelFiles.Any(f => f.Resource == file)) == 1,
            $"level file {file}: say in its game's registry entry that its level scene reads it");

    /// <summary>
    /// Names the scripts spell out as literals (a state played, a parameter set, an object found, a picture) exist:
    /// in what the scenes and templates build, or, for what is built later on the way (a mini-game's panel, a tool
    /// only some levels take), where the code declares it (a controller's state, an object's name). A renamed state
    /// or object, or a typo, is caught here before a child meets it.
    /// </summary>
    [Fact]
    public void EveryNameTheScriptsSpellOutExists()
    {
        var built = BuildEverything();
        var controllers = built.SelectMany(o => o.GetComponents<Animator>()).Select(a => a.Controller).OfType<AnimatorController>().Distinct().ToList();
        var sources = GameSources().ToList();
        var declared = sources.SelectMany(s => Declared.Matches(s.Code)).ToLookup(m => m.Groups[1].Value, m => m.Groups[2].Value);
        var states = controllers.SelectMany(c => c.Layers.SelectMany(l => l.States.Select(s => s.Name))).Concat(declared["State"])
            .ToHashSet(StringComparer.Ordinal);
        var parameters = controllers.SelectMany(c => c.Parameters.Select(p => p.Name))
            .Concat(declared["Bool"]).Concat(declared["Int"]).Concat(declared["Float"]).Concat(declared["Trigger"]).ToHashSet(StringComparer.Ordinal);
        var paths = built.Select(o => "/" + o.Path).ToHashSet(StringComparer.Ordinal);
        // A name any other literal spells is an object some code makes on the way (a tool, a popup's half, a slot).
        var literals = sources.SelectMany(s => Literal.Matches(FindUse.Replace(s.Code, ""))).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        var assets = new DirectoryAssetSource(DirectoryAssetSource.Locate());
        var missing = new List<string>();
        foreach (var (file, code) in sources)
        {
            void Check(Regex pattern, Func<string, bool> exists, string what)
            {
                foreach (Match m in pattern.Matches(code))
                    if (!exists(m.Groups[1].Value) && !KnownScreenDefects.UnresolvedNames.ContainsKey(m.Groups[1].Value))
                        missing.Add($"{file}: {what} '{m.Groups[1].Value}'");
            }
            Check(StateUse, states.Contains, "animation state");
            Check(ParameterUse, parameters.Contains, "animator parameter");
            Check(FindUse, p => paths.Any(x => x.EndsWith("/" + p, StringComparison.Ordinal)) || literals.Contains(p.Split('/')[^1]), "object");
            Check(ArtUse, assets.Exists, "picture");
        }
        Assert.True(missing.Count == 0, "names that resolve to nothing:\n" + string.Join("\n", missing.Distinct()));
    }

    // A sound board's Play takes a sound's name, not a state's.
    private static readonly Regex StateUse = new(
        @"(?<![Ss]ounds?\.)\b(?:Play|PlayState|PlayCharacter|PlayCheckIcon|CrossFade|CrossFadeInFixedTime|IsName|HasState)\((?:[^()"";]*,\s*)?""([A-Za-z0-9_]+)""");
    private static readonly Regex ParameterUse = new(@"\b(?:SetBool|GetBool|SetTrigger|ResetTrigger|SetInteger|GetInteger)\(""([^""]+)""");
    private static readonly Regex FindUse = new(@"\.Find(?:IncludingInactive)?\(""([^""]+)""\)");
    private static readonly Regex ArtUse = new(@"""(art/[^""{}]+\.svg)""");
    private static readonly Regex Declared = new(@"\.(State|Bool|Int|Float|Trigger)\(""([^""]+)""");
    private static readonly Regex Literal = new(@"""([A-Za-z][A-Za-z0-9_]*)""");

    /// <summary>Every object of every scene after its start, and of every template, switched-off ones included.</summary>
    private static List<SceneObject> BuildEverything()
    {
        var all = new List<SceneObject>();
        foreach (var row in ScreenWorld.Registered())
        {
            var (engine, play) = StrictEngine();
            engine.Scenes.LoadImmediately((string)row[0]);
            play.Advance(1.5f);
            foreach (var s in engine.Scenes.LiveScenes()) all.AddRange(s.AllObjects());
        }
        var (e, _) = StrictEngine();
        foreach (var t in e.Resources.Templates) all.AddRange(t.Build(e).Descendants(true));
        return all;
    }

    private static IEnumerable<(string File, string Code)> GameSources()
    {
        var root = Path.GetDirectoryName(DirectoryAssetSource.Locate())!;
        var src = Path.Combine(root, "src", "Tendwell.Game");
        Assert.True(Directory.Exists(src), "the game's sources beside the assets");
        foreach (var f in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(src, f).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            yield return (rel, File.ReadAllText(f));
        }
    }

    private static (GameEngine Engine, PlayDriver Play) StrictEngine() => NamesResolve.StrictEngine();

    private static void AssertAnimatorsResolve(GameEngine engine, SceneObject root) => NamesResolve.AssertAnimatorsResolve(engine, root);
}
