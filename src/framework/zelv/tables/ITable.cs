namespace Zelv;

/// <summary>A table as the registry sees it, whatever its row class.</summary>
public interface ITable
{
    int rowCount { get; }

    /// <summary>Reads the packaged text; false when there is none.</summary>
    bool load(string filename, string? cryptoIv, string? cryptoKey);

    TableRow? getRow(int row);

    bool existRow(int row);

    int[] getSortIds();

    IEnumerator<KeyValuePair<int, TableRow>> getEnumerator();
}
