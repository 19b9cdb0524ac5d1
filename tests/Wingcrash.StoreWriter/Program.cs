using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;

// Writes the settings store in a loop until it is killed; the durability tests kill it at random moments and
// check that the file still holds one complete write. Every write keeps the keys in step with the counter "n".
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wingcrash.StoreWriter <data-dir>");
    return 2;
}

Log.ConsoleEnabled = false;
var store = new FileSettingsStore(args[0]);
var first = store.GetInt("n") + 1;
for (var i = first; ; i++)
{
    store.SetInt("n", i);
    store.SetInt("n2", 2 * i);
    store.SetString("s", "v" + i);
    store.SetFloat("f", i * 0.5f);
    store.Save();
    if (i == first)
    {
        // Told once the first write is on disk, so a kill always lands after it.
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}
