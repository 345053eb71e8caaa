namespace Tallowspire.Platform;

/// <summary>Writes events to the log; nothing leaves the machine.</summary>
internal sealed class LocalAnalytics(PlatformServices platform) : IAnalytics
{
    public void CheckDependencies(Action<DependencyStatus> done) =>
        Answer.Later(
            done,
            platform.Fails(PlatformFault.AnalyticsCheck) ? DependencyStatus.Unavailable : DependencyStatus.Available);

    public void Send(string name) => Log.Info($"Analytics: {name}");

    public void Send(string name, string parameter, string value) => Send($"{name} {parameter}={value}");
}
