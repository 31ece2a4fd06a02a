using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// This assembly run as a program with a data folder: it holds the folder as the game does, prints "read N" for the
/// value it finds, then writes N+1, N+2, ... with the store's durable writes, printing "wrote N" after each, until it is
/// killed. A value it cannot read as one it wrote ends it with exit code 3.
/// </summary>
public static class StoreWriterProgram
{
    /// <summary>The key written in the loop.</summary>
    public const string Key = "kill_test";

    // Long enough that a write takes a while, so a kill often lands inside one.
    private static readonly string s_padding = new('x', 64 * 1024);

    /// <summary>The value stored as count <paramref name="count"/>.</summary>
    public static string ValueOf(int count) => $"{count}:{s_padding}";

    /// <summary>The JSON text of the file holding count <paramref name="count"/>.</summary>
    public static string FileTextOf(int count) => $"\"{ValueOf(count)}\"";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Roadhaven.EndToEnd.Tests DATA_FOLDER");
            return 2;
        }
        using var host = new TestHost(o =>
        {
            o.DataFolder = args[0];
            o.LockDataFolder = true;
        });
        var stored = TovikDB.Get<string?>(Key, null);
        var count = stored is null ? 0 : CountOf(stored);
        if (count < 0)
        {
            Console.Error.WriteLine($"The stored value is not one this program wrote: {stored![..Math.Min(stored!.Length, 40)]}");
            return 3;
        }
        Console.WriteLine($"read {count}");
        while (true)
        {
            count++;
            TovikDB.Set(Key, ValueOf(count));
            Console.WriteLine($"wrote {count}");
        }
    }

    private static int CountOf(string value)
    {
        var colon = value.IndexOf(':');
        return colon > 0 && int.TryParse(value.AsSpan(0, colon), out var count) && value == ValueOf(count) ? count : -1;
    }
}
