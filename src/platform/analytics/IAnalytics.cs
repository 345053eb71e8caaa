namespace Tallowspire.Platform;

/// <summary>Receives named events.</summary>
public interface IAnalytics
{
    void CheckDependencies(Action<DependencyStatus> done);

    void Send(string name);

    void Send(string name, string parameter, string value);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}
