namespace Tallowspire.Engine;

/// <summary>All that a host gives a world. The same options and the same input replay the same run.</summary>
public sealed record WorldOptions
{
    /// <summary>The wall clock, and a monotonic count that must go on while the machine sleeps.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    /// <summary>Where the game may keep files between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The English name of the device's language, as "German" or "ChineseTraditional".</summary>
    public string DeviceLanguage { get; init; } = "English";

    /// <summary>Whether the device has a network of any kind.</summary>
    public Func<bool> IsOnline { get; init; } = static () => true;

    public ITextShaper TextShaper { get; init; } = new MonospaceShaper();

    public Action<LogEntry> WriteLog { get; init; } = static _ => { };

    /// <summary>Shows an http or https address in the user's browser.</summary>
    public Action<Uri> OpenLink { get; init; } = static _ => { };
}
