using System.Text.Json;

namespace Tallowspire.Platform;

/// <summary>A file of a local service, kept apart from the preferences and always replaced as a whole.</summary>
internal sealed class DataFile(string name)
{
    private string Folder { get; } = Path.Combine(App.DataFolder, "services");

    private string FullPath => Path.Combine(Folder, Uri.EscapeDataString(name));

    /// <summary>Empty for a file never written; null when it cannot be read.</summary>
    public byte[]? Read()
    {
        try
        {
            return File.Exists(FullPath) ? File.ReadAllBytes(FullPath) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {name}: {failure.Message}");
            return null;
        }
    }

    public bool Write(byte[] bytes)
    {
        var draft = FullPath + ".new";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, FullPath, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {name}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Null for a file that is absent or damaged.</summary>
    public T? ReadJson<T>()
        where T : class
    {
        try
        {
            return Read() is { Length: > 0 } bytes ? JsonSerializer.Deserialize<T>(bytes) : null;
        }
        catch (JsonException failure)
        {
            Log.Warning($"{name} is damaged: {failure.Message}");
            return null;
        }
    }

    public bool WriteJson<T>(T value) => Write(JsonSerializer.SerializeToUtf8Bytes(value));
}
