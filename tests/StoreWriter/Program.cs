using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

// Usage: StoreWriter hold <folder>          opens the store, prints "ready", closes when stdin ends
//        StoreWriter burst <folder> <count> sets k1..kN to 1..N, printing each i once SetInt returned
//        StoreWriter together <folder> <count> sets k1..k50 all to i in one WriteTogether, for i = 1..N, printing each i once done
//        StoreWriter set <folder> KEY=INT...  sets the keys to the numbers, then closes the store
//        StoreWriter snapshot <folder> <copy> KEY=INT...  sets the keys, copies save.db and its -wal to
//                                             the folder <copy> while the store is still open (as a kill
//                                             would leave them), then closes the store
const int Locked = 3;
const int Usage = 2;

const int KeysTogether = 50;

if (args is not ["hold", _] and not ["burst" or "together", _, _] and not ["set", _, ..] and not ["snapshot", _, _, ..])
{
    Console.Error.WriteLine("usage: StoreWriter hold <folder> | burst <folder> <count> | together <folder> <count> | set <folder> KEY=INT... | snapshot <folder> <copy> KEY=INT...");
    return Usage;
}

var log = new DebugLog();
log.AddSink(new ConsoleLogSink());
KeyValueStore store;
try
{
    store = KeyValueStore.Open(args[1], log);
}
catch (StoreLockedException e)
{
    Console.Error.WriteLine(e.Message);
    return Locked;
}

using (store)
{
    if (args[0] == "hold")
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }
    if (args[0] is "set" or "snapshot")
    {
        var assignments = args[0] == "set" ? args[2..] : args[3..];
        store.WriteTogether(() =>
        {
            foreach (var assignment in assignments)
            {
                var (key, value) = (assignment[..assignment.IndexOf('=', StringComparison.Ordinal)], assignment[(assignment.IndexOf('=', StringComparison.Ordinal) + 1)..]);
                store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
            }
        });
        if (args[0] == "snapshot")
        {
            Directory.CreateDirectory(args[2]);
            foreach (var name in new[] { KeyValueStore.FileName, KeyValueStore.FileName + "-wal" })
            {
                File.Copy(Path.Combine(args[1], name), Path.Combine(args[2], name), overwrite: true);
            }
        }
        return 0;
    }
    var count = int.Parse(args[2], CultureInfo.InvariantCulture);
    for (var i = 1; i <= count; i++)
    {
        if (args[0] == "burst")
        {
            store.SetInt($"k{i}", i);
        }
        else
        {
            var value = i;
            store.WriteTogether(() =>
            {
                for (var k = 1; k <= KeysTogether; k++)
                {
                    store.SetInt($"k{k}", value);
                }
            });
        }
        Console.WriteLine(i);
        Console.Out.Flush();
    }
}
return 0;
