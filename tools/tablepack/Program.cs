/*
 * Turns a folder of plain tables into packed files, one for each table. Main reads the key pair,
 * loads the tables, runs the rules and writes only when none is broken. The exit code is 0 after
 * writing, 1 when faults were printed and 2 for a wrong number of arguments.
 */
using System.Text.Json;

namespace Tallowspire.TablePack;

/// <summary>Checks the plain tables and, when they keep every rule, writes them in the packed form.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var plainFolder, var settingsFile, var packedFolder])
        {
            Console.Error.WriteLine("usage: tablepack PLAIN_FOLDER SETTINGS_FILE PACKED_FOLDER");
            return 2;
        }

        if (ReadKeyPair(settingsFile) is not { } pair)
        {
            return Fail([new Fault(settingsFile, 1, "'table' holds an AES key and iv in Base64")]);
        }

        var tables = PlainTable.ReadAll(plainFolder);
        // The pattern matches one fault or more, so a broken rule leaves the packed folder
        // untouched.
        if (TableRules.Check(tables) is [_, ..] faults)
        {
            return Fail(faults);
        }

        Directory.CreateDirectory(packedFolder);
        foreach (var table in tables)
        {
            File.WriteAllText(Path.Combine(packedFolder, $"{table.Name}.txt"), table.Pack(pair));
        }

        return 0;
    }

    /// <summary>Null when the file holds no pair that the cipher takes.</summary>
    private static AESSettings.Crypto? ReadKeyPair(string file)
    {
        try
        {
            var pair = JsonSerializer.Deserialize<AESSettings>(File.ReadAllText(file))?.table;
            // A trial encoding shows whether the cipher takes the pair, before any table is read.
            return Zelv.AES.Encode("probe", pair?.iv, pair?.key) == "" ? null : pair;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return null;
        }
    }

    private static int Fail(List<Fault> faults)
    {
        faults.ForEach(Console.Error.WriteLine);
        return 1;
    }
}
