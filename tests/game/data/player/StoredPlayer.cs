/*
 * Runs a player on a headless host over a preference store held in memory, which the caller may
 * fill beforehand.
 */
using Tallowspire.Content.Tables;

namespace Tallowspire.Tests.Game.Data.Player;

/// <summary>The saved state alone, with the tables and no screens.</summary>
internal sealed class StoredPlayer : IDisposable
{
    private readonly MemoryPreferenceStore store = new();

    public StoredPlayer(params IEnumerable<KeyValuePair<string, object>> values)
    {
        foreach (var (key, value) in values)
        {
            // Values go in before the host is made, since Load reads the player from the store.
            store.Values[key] = value;
        }

        Host = new HeadlessHost(Load, options => options with { Preferences = store });
    }

    public HeadlessHost Host { get; }

    public UserData Data => UserData.instance;

    /// <summary>Every preference, committed or not.</summary>
    public Dictionary<string, object?> Values => Preferences.Keys.ToDictionary(key => key, Preferences.Get);

    public bool Restore(string snapshot)
    {
        // The player is reloaded even after a refusal, and the result tells which it was.
        var isRestored = Data.SetCloudDate(snapshot);
        Data.Init_UserData();
        return isRestored;
    }

    public void Dispose() => Host.Dispose();

    private static void Load()
    {
        // Tables come before the player, whose loading relies on them.
        TableAssets.Install();
        GameTableManager.instance.initialize();
        UserData.instance.Init_UserData();
    }
}
