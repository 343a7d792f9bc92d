using System.Text.RegularExpressions;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Every picture, animation state, object path and method name the content uses resolves: a miss is an error here,
/// never the placeholder or the skipped curve a child would see. Templates and levels are held to it as they build
/// and start (each scene in its game's checks); names the scripts spell out in their code are looked up in what
/// every build made.
/// </summary>
public class NamesResolveTests
{
    [Fact]
    public void EveryTemplateBuildsWithEveryNameResolved()
    {
        var (engine, _) = StrictEngine();
        foreach (var t in engine.Resources.Templates) AssertAnimatorsResolve(engine, t.Build(engine));
    }

    private static void DentistPatient(int index) => global::Dentist.GlobalVariables.selectedCharacterIndex = index;

    /// <summary>The level scene of each level file, how a test makes the game read that file, and how it picks a patient.</summary>
    private static readonly Dictionary<string, (string Scene, string? Flow, Action<int> Choose)> LevelFiles = new()
    {
        ["Dentist_Levelsv2"] = (global::Dentist.DentistLevelScene.Name, "v2", DentistPatient),
        ["Dentist_Levelsv3"] = (global::Dentist.DentistLevelScene.Name, "v3", DentistPatient),
        ["Ear_Levels"] = (global::Ear.EarLevelScene.Name, null, DentistPatient),
        ["Hospital_Levels"] = (global::Hospital.HospitalLevelScene.Name, null, i => global::Hospital.GlobalVariables.selectedCharacterIndex = i),
        ["Levels"] = (global::Hand.HandLevelScene.Name, null, i => global::Hand.GlobalVariables.selectedCharacterIndex = i),
    };

    public static IEnumerable<object[]> LevelFileNames() =>
        Directory.EnumerateFiles(Path.Combine(DirectoryAssetSource.Locate(), "Resources"), "*.xml")
            .Select(f => new object[] { Path.GetFileNameWithoutExtension(f) }).OrderBy(r => (string)r[0], StringComparer.Ordinal);

    /// <summary>Each level of each file, read by its game's own reader, builds its scene and starts with every name resolved.</summary>
    [Theory]
    [MemberData(nameof(LevelFileNames))]
    public void EveryLevelOfEveryLevelFileStartsWithEveryNameResolved(string file)
    {
        Assert.True(LevelFiles.TryGetValue(file, out var how), $"level file {file}: say here which scene reads it");
        var text = new DirectoryAssetSource(DirectoryAssetSource.Locate()).ReadText($"Resources/{file}.xml")!;
        var ids = System.Xml.Linq.XDocument.Parse(text).Root!.Elements("level").Select(l => (string)l.Attribute("id")!).ToList();
        Assert.NotEmpty(ids);
        var client = TolvaneSDK.StatManager.Client;
        try
        {
        foreach (var id in ids)
        {
            var (engine, play) = StrictEngine();
            TolvaneSDK.StatManager.Client = new FixedConfigClient(how.Flow == null ? new() : new() { ["ns_game_flow"] = how.Flow }, declaredDefaults: true);
            engine.Scenes.Register("Check_Start", (s, _) => s.AddRoot("GlobalVariables").AddComponent<global::Dentist.GlobalVariables>());
            engine.Scenes.LoadImmediately("Check_Start");
            play.Frame();
            how.Choose(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture) - 1);
            engine.Scenes.Load(how.Scene);
            play.Advance(1.5f);
            Assert.True(engine.Scenes.ActiveName == how.Scene, $"{file} level {id} did not start: {engine.Scenes.ActiveName}");
            foreach (var root in engine.Scenes.Active!.AllObjects().Where(o => o.Parent == null)) AssertAnimatorsResolve(engine, root);
        }
        }
        finally { TolvaneSDK.StatManager.Client = client; }
    }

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
