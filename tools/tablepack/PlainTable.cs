namespace Tallowspire.TablePack;

/// <summary>A table as it is edited: a header of column names, then one tab-separated row a line.</summary>
public sealed record PlainTable(string File, string Text)
{
    public string Name => Path.GetFileNameWithoutExtension(File);

    public string Header => Text.Split('\n')[0].TrimEnd('\r');

    /// <summary>The rows with their line numbers, without blank lines.</summary>
    public IEnumerable<(int Line, string[] Cells)> Rows =>
        Text.Split('\n')
            .Select((text, index) => (Line: index + 1, Cells: text.TrimEnd('\r').Split('\t')))
            .Skip(1)
            .Where(row => row.Cells is not [""]);

    /// <summary>The game's tables. One that the folder lacks is empty.</summary>
    public static List<PlainTable> ReadAll(string folder) =>
    [
        .. Layouts.All.Keys
            .Select(name => Path.GetFullPath(Path.Combine(folder, $"{name}.tsv")))
            .Select(file => new PlainTable(file, Path.Exists(file) ? System.IO.File.ReadAllText(file) : "")),
    ];

    /// <summary>The text that the game reads: the header as it is, then each row encrypted on its own.</summary>
    public string Pack(AESSettings.Crypto pair) =>
        string.Join('\n', Rows
            .Select(row => Zelv.AES.Encode(string.Join('\t', row.Cells), pair.iv, pair.key))
            .Prepend(Header));
}
