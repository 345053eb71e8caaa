namespace Tallowspire.Engine;

/// <summary>Why the preferences have not been stored, and since when the changes wait.</summary>
/// <param name="Since">The local time of the first commit that failed.</param>
public sealed record SaveFailure(DateTimeOffset Since, bool IsDiskFull);
