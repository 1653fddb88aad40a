using System.Diagnostics;
using YardRunner.Engine;

// Saves the store in the given folder over and over until it is killed, for the test that kills it mid-save.
// Each save holds a count and a long text, so a save takes long enough to be caught half-way.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: YardRunner.SaveLoop <store folder>");
    return 2;
}
using var host = new HeadlessHost(new SceneGame(() => { }), storeFolder: args[0]);
int count = KeyValueStore.GetInt("count");
var padding = new string('x', 1024 * 1024);
// Should the test die before it can kill this process, the loop still ends.
var lifetime = Stopwatch.StartNew();
for (bool first = true; lifetime.Elapsed < TimeSpan.FromSeconds(30); first = false)
{
    KeyValueStore.SetInt("count", ++count);
    KeyValueStore.SetString("padding", padding + count);
    KeyValueStore.Save();
    if (first) Console.WriteLine("saving");
}
return 0;
