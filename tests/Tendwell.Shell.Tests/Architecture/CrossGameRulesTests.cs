using System.Reflection;
using System.Reflection.Emit;

namespace Tendwell.Game.Tests.Architecture;

/// <summary>The architecture test's own check: on a small assembly made here, it finds each planted crossing and nothing else.</summary>
public class CrossGameRulesTests
{
    /// <summary>
    /// Dentist.Tool; Ear.EarTool derives from it and Ear.Deeper from that; Ear.Player calls the dentist's tool from
    /// a method body; shared Kit keeps an ear player in a field; Ear.Patient keeps a local of the allow-listed
    /// Hospital.Board and a list of its own Ear.Clean; Hospital.Board uses no game.
    /// </summary>
    private static TypeGraph Fixture()
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("CrossGameFixture"), typeof(object).Assembly);
        var module = assembly.DefineDynamicModule("CrossGameFixture");
        TypeBuilder Define(string name, Type? parent = null) => module.DefineType(name, TypeAttributes.Public | TypeAttributes.Class, parent);
        void Body(TypeBuilder t, Action<ILGenerator> emit)
        {
            var il = t.DefineMethod("Run", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes).GetILGenerator();
            emit(il);
            il.Emit(OpCodes.Ret);
        }

        var tool = Define("Dentist.Tool");
        var use = tool.DefineMethod("Use", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        use.GetILGenerator().Emit(OpCodes.Ret);
        var earTool = Define("Ear.EarTool", tool);
        var deeper = Define("Ear.Deeper", earTool);
        var player = Define("Ear.Player");
        Body(player, il => il.Emit(OpCodes.Call, use));
        var kit = Define("Tendwell.Game.Treatment.Kit");
        kit.DefineField("player", player, FieldAttributes.Public);
        var board = Define("Hospital.Board");
        var clean = Define("Ear.Clean");
        var patient = Define("Ear.Patient");
        Body(patient, il =>
        {
            il.DeclareLocal(board);
            il.DeclareLocal(typeof(List<>).MakeGenericType(clean));
        });
        foreach (var t in new[] { tool, earTool, deeper, player, kit, board, clean, patient }) t.CreateType();

        var image = new MemoryStream();
        assembly.Save(image);
        image.Position = 0;
        return TypeGraph.Read(image, pdb: null);
    }

    [Fact]
    public void Each_planted_crossing_is_found_and_nothing_else()
    {
        var rules = new CrossGameRules(["Dentist", "Ear", "Hospital"], ["Hospital.Board"], []);
        var graph = Fixture();

        Assert.Equal(
            ["Ear.EarTool → Dentist.Tool", "Ear.Player → Dentist.Tool", "Tendwell.Game.Treatment.Kit → Ear.Player"],
            rules.References(graph));
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Ear.Deeper"] = "Ear.Deeper : Ear.EarTool : Dentist.Tool",
                ["Ear.EarTool"] = "Ear.EarTool : Dentist.Tool",
            },
            rules.CrossingChains(graph));
    }

    [Theory]
    // An allow-listed type written in its game's folder is that game's: its uses of its own game cross nothing.
    [InlineData("Hospital.State", "Hospital", "Hospital", "Hospital")]
    // Written outside the games' folders under a game's name, it is shared; without the allow-list, that game's.
    [InlineData("Hospital.Board", "Hospital", "common", null)]
    [InlineData("Hospital.Other", "Hospital", "common", "Hospital")]
    [InlineData("Tendwell.Game.Treatment.Kit", "Tendwell.Game.Treatment", "Treatment", null)]
    public void A_type_belongs_to_the_game_it_is_written_in(string name, string ns, string folder, string? game)
    {
        var rules = new CrossGameRules(["Dentist", "Ear", "Hospital"], ["Hospital.State", "Hospital.Board"], []);
        Assert.Equal(game, rules.GameOf(new TypeGraph.TypeInfo(name, ns, folder)));
    }

    [Fact]
    public void A_use_the_root_makes_or_the_allow_list_names_is_no_crossing()
    {
        var graph = Fixture();
        var strict = new CrossGameRules(["Dentist", "Ear", "Hospital"], [], ["Ear.Player"]);
        Assert.Contains("Ear.Patient → Hospital.Board", strict.References(graph));
        Assert.DoesNotContain("Ear.Player → Dentist.Tool", strict.References(graph));
    }
}
