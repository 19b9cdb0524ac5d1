using Wingcrash.Engine.Diagnostics;
using Wingcrash.Platform.Analytics;

// Logs analytics events as fast as it can until it is killed; the durability test kills it at random
// moments and checks that every complete line of analytics.jsonl still reads. Events carry a parameter
// so lines are long enough for a kill to land inside one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wingcrash.EventWriter <data-dir>");
    return 2;
}

Log.ConsoleEnabled = false;
var sdk = new LocalAnalyticsSdk(args[0], maxBytes: 256 * 1024);
var padding = new string('x', 200);
for (var i = 0; ; i++)
{
    sdk.LogEvent("event_" + i, new AnalyticsParameter("n", i), new AnalyticsParameter("pad", padding));
    if (i == 1000)
    {
        // Told once lines are on disk, so every kill lands in a file that is being written.
        while (!File.Exists(sdk.FilePath) || new FileInfo(sdk.FilePath).Length == 0)
            Thread.Sleep(1);
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
    // Keep the bounded queue from overflowing: the point is to be writing when killed, not to drop.
    if (sdk.Writer.Dropped > 0)
        Thread.Sleep(1);
}
