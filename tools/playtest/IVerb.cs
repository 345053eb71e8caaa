namespace Tallowspire.Playtest;

/// <summary>One thing the scripted player can be asked to do. Each has a folder of its own.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>What may follow the name, as the help shows it.</summary>
    string Usage { get; }

    string Summary { get; }

    /// <exception cref="UsageException">The arguments make no sense.</exception>
    void Run(Arguments arguments, Report report);
}
