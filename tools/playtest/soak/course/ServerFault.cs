namespace Tallowspire.Playtest.Soak.Course;

/// <summary>How the way to the server misbehaves.</summary>
public enum ServerFault
{
    /// <summary>Every request reaches the server, and every reply the game.</summary>
    None,

    /// <summary>Nothing answers: the connection is dropped before the server hears of it.</summary>
    Stopped,

    /// <summary>The server does its work, and its reply comes only after the game has given up waiting.</summary>
    Slow,

    /// <summary>An error status, with or without the server having heard the request.</summary>
    ErrorStatus,

    /// <summary>The server does its work, and the game gets valid JSON that is no reply of the server's.</summary>
    NotEnvelope,

    /// <summary>The server does its work, and its reply ends halfway.</summary>
    CutShort,
}
