using Coilclash.Engine;

namespace Coilclash.SaveLoopChild;

/// <summary>
/// Saves a settings store over and over until it is killed. Every save writes one generation:
/// "gen" and the keys k0..k199 all hold the same number, so a reader can tell a file that mixes
/// two saves from one that holds a single save. The long string makes each write take a while,
/// which widens the window a kill can land in. Prints each generation once its save returned.
/// </summary>
static class Program
{
    const int KeyCount = 200;

    static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Coilclash.SaveLoopChild <settings file>");
            return 2;
        }

        var log = new Logger(new ConsoleLogSink(Console.Error, useColors: false));
        var store = SettingsStore.Open(args[0], log);
        string padding = string.Create(64 * 1024, 0, static (span, _) =>
        {
            // Quotes, a backslash, a control character and non-ASCII text, so that escaping is
            // part of every write.
            const string pattern = "padding \"quoted\" \\ \u0001 é 漢字 😀 ";
            for (int i = 0; i < span.Length; i++) span[i] = pattern[i % pattern.Length];
        });
        var keys = new string[KeyCount];
        for (int i = 0; i < KeyCount; i++) keys[i] = "k" + i;

        // Carry on from what an earlier, killed run left behind.
        for (int generation = store.GetInt("gen") + 1; ; generation++)
        {
            store.SetInt("gen", generation);
            foreach (string key in keys) store.SetInt(key, generation);
            store.SetString("padding", padding);
            if (!store.Save()) return 1;
            Console.Out.WriteLine(generation);
            Console.Out.Flush();
        }
    }
}
