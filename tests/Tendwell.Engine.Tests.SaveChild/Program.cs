using Tendwell.Engine;
using Tendwell.Engine.Tests.SaveChild;

// Usage: SaveChild <store file>. Saves round after round; after each save returns it prints "saved <round>".
// Every round writes a consistent set of values, so a reader can tell a whole round from a torn one.
if (args.Length != 1) { Console.Error.WriteLine("usage: SaveChild <store file>"); return 2; }
var store = new PreferenceStore(args[0], new EngineLog());
var start = store.GetInt("round");
for (var round = start + 1; ; round++)
{
    store.SetInt("round", round);
    store.SetFloat("half", round * 0.5f);
    // A large value makes each write long enough for the kill to land inside it.
    store.SetString("blob", DurabilityRound.Blob(round));
    for (var k = 0; k < 50; k++) store.SetInt($"k{k}", round + k);
    store.Save();
    Console.Out.WriteLine($"saved {round}");
    Console.Out.Flush();
}
