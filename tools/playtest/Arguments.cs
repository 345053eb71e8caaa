namespace Tallowspire.Playtest;

/// <summary>What follows the verb on the command line. A verb takes its options first, then its words.</summary>
public sealed class Arguments(IEnumerable<string> arguments)
{
    private readonly List<string> rest = [.. arguments];

    /// <summary>Takes an option such as "--seeds 5"; null when it is not given.</summary>
    public int? Number(string option)
    {
        var place = rest.IndexOf(option);
        if (place < 0)
        {
            return null;
        }

        if (!int.TryParse(rest.ElementAtOrDefault(place + 1), out var number) || number < 1)
        {
            throw new UsageException($"The option {option} must be followed by a number above 0.");
        }

        rest.RemoveRange(place, 2);
        return number;
    }

    /// <summary>Takes an option such as "--to file"; null when it is not given.</summary>
    public string? Text(string option)
    {
        var place = rest.IndexOf(option);
        if (place < 0)
        {
            return null;
        }

        if (rest.ElementAtOrDefault(place + 1) is not { } text || text.StartsWith("--"))
        {
            throw new UsageException($"The option {option} must be followed by a value.");
        }

        rest.RemoveRange(place, 2);
        return text;
    }

    /// <summary>Takes the next word that is no option; null when there is none.</summary>
    public string? Word()
    {
        var word = rest.Find(argument => !argument.StartsWith("--"));
        return word is not null && rest.Remove(word) ? word : null;
    }

    /// <summary>Takes a word that selects a form of the verb, wherever it stands; false when it is not given.</summary>
    public bool Word(string word) => rest.Remove(word);

    /// <summary>Refuses whatever has not been taken.</summary>
    public void End()
    {
        if (rest.Count > 0)
        {
            throw new UsageException($"There is no use for {rest[0]} here; --help lists the verbs.");
        }
    }
}

/// <summary>The command line asks for something that the tool does not do.</summary>
public sealed class UsageException(string message) : Exception(message);
