using Grimwick.Engine.Storage;

// Helper for the store's crash test: writes PREFIX0 = 0, PREFIX1 = 1, ... into the store in
// FOLDER and prints each number on its own line once its set has returned. It runs until it is
// killed, until the reader of its output goes away, or until the safety limit below.
const int SafetyLimit = 1_000_000;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Grimwick.StoreCrashWriter FOLDER PREFIX");
    return 2;
}

var (folder, prefix) = (args[0], args[1]);
using var store = SqliteKeyValueStore.Open(folder);
var output = Console.Out;
try
{
    for (var i = 0; i < SafetyLimit; i++)
    {
        store.SetInt(prefix + i, i);
        output.WriteLine(i);
        output.Flush();
    }
}
catch (IOException)
{
    // The test stopped reading: nothing left to confirm to.
}
return 0;
