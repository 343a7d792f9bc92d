/*
 * Compares the game registry with three things it must agree with: the scenes the engine has
 * registered, the hub's answer for each tile, and the test projects on disk. The first two tests
 * start the engine, load the hub and ask its SubGameManager where a tile leads. The last one
 * starts no engine and searches the solution and test sources as plain text. A new registry entry
 * is covered without any change here, because the checks walk GameRegistry.Games.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Shell;

/// <summary>Each game's registry entry holds together with what the app registers, the hub's tiles and the test projects.</summary>
public class GameRegistryTests
{
    [Fact]
    public void Each_entry_owns_its_scenes_and_one_tile_whose_tap_opens_its_entry_scene()
    {
        var (host, engine) = GameStart.Engine();
        engine.Scenes.LoadImmediately(HubScene.Name);
        new PlayDriver(engine, host).Frame();
        var hub = engine.FindComponent<SubGameManager>()!;

        // Two entries on the same tile would make the distinct count one lower than the entry
        // count; the ids below work the same way.
        Assert.Equal(GameRegistry.Games.Count, GameRegistry.Games.Select(g => g.Tile).Distinct().Count());
        Assert.Equal(GameRegistry.Games.Count, GameRegistry.Games.Select(g => g.Id).Distinct().Count());
        // Duplicates are kept in this list, so a scene claimed by two games shows up as a
        // difference in the next line.
        var claimed = GameRegistry.Games.SelectMany(g => g.Scenes.Select(s => s.Name)).ToList();
        Assert.Equal(claimed.Distinct().Count(), claimed.Count);
        Assert.All(GameRegistry.Games, g =>
        {
            Assert.InRange(g.Tile, 0, ToolCatalogue.Games.Length - 1);
            Assert.Equal(g.EntryScene, hub.EntryScene(g.Tile));
            Assert.Contains(g.EntryScene, g.Scenes.Select(s => s.Name));
            // Passing scenes must be among the game's own scenes, so they fall under the
            // registration check below.
            Assert.All(g.Passing, p => Assert.Contains(p, g.Scenes.Select(s => s.Name)));
            Assert.All(g.Scenes, s => Assert.True(engine.Scenes.IsRegistered(s.Name), $"{g.Id}: {s.Name} is not registered"));
        });
    }

    [Theory]
    [InlineData(4, "Baby_HomeScene")]
    [InlineData(5, "Tressel_MainScene")]
    [InlineData(7, "Dressup_Main")]
    [InlineData(12, "Dentist_MainScene")] // any other value is the first tile's game
    [InlineData(-1, "Dentist_MainScene")]
    public void A_tile_with_no_registered_game_keeps_its_scene(int tile, string scene)
    {
        var (host, engine) = GameStart.Engine();
        engine.Scenes.LoadImmediately(HubScene.Name);
        new PlayDriver(engine, host).Frame();
        Assert.Equal(scene, engine.FindComponent<SubGameManager>()!.EntryScene(tile));
    }

    /// <summary>A game's checks run only where its test project is built and declares them.</summary>
    [Fact]
    public void Each_entrys_test_project_is_in_the_solution_and_runs_its_checks_and_roads()
    {
        // The repository root is taken as the parent of the asset folder, so this test needs the
        // source tree around it.
        var root = Path.GetDirectoryName(DirectoryAssetSource.Locate())!;
        var solution = File.ReadAllText(Path.Combine(root, "Tendwell.slnx"));
        Assert.All(GameRegistry.Games, g =>
        {
            Assert.Contains($"tests/{g.TestProject}/{g.TestProject}.csproj", solution);
            // Reads the .cs files directly in the project folder and does not go into subfolders,
            // so the declarations must sit at the top level.
            var code = string.Concat(Directory.EnumerateFiles(Path.Combine(root, "tests", g.TestProject), "*.cs").Select(File.ReadAllText));
            // A plain text match: the spacing must be exact and GameChecks must come first after
            // the colon.
            Assert.True(code.Contains(" : GameChecks<", StringComparison.Ordinal), $"{g.TestProject} runs no GameChecks");
            // A game that lists no roads is excused from declaring GameRoads.
            Assert.True(g.Roads.Count == 0 || code.Contains(" : GameRoads<", StringComparison.Ordinal), $"{g.TestProject} plays no GameRoads");
        });
    }
}
