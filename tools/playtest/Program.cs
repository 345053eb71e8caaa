/*
 * Looks up the verb named by the first argument, hands it the remaining arguments and a fresh
 * report, and turns the result into an exit code. Missed limits give 1, while a refused command
 * line or a StartupException gives 2, so a caller can tell a poor result from a run that did not
 * take place.
 */
using System.Globalization;
using Tallowspire.Desktop;

namespace Tallowspire.Playtest;

/// <summary>Runs one verb of the scripted player, and tells by its exit code whether every limit was kept.</summary>
internal static class Program
{
    private const int LimitMissed = 1;
    private const int CouldNotRun = 2;

    /// <summary>
    /// Verbs are found by reflection, so a new one needs no registration, only a public
    /// parameterless constructor. Each enumeration creates new instances.
    /// </summary>
    private static IEnumerable<IVerb> Verbs => typeof(Program).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IVerb)))
        .Select(type => (IVerb)Activator.CreateInstance(type)!)
        .OrderBy(verb => verb.Name);

    private static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Asking for --help anywhere succeeds with 0, but an empty command line prints the same
        // help and returns 2.
        if (arguments is [] || arguments.Contains("--help"))
        {
            PrintHelp();
            return arguments is [] ? CouldNotRun : 0;
        }

        // Only these two exception types become a short message; others, such as a
        // TimeoutException, pass through.
        try
        {
            return Run(arguments[0], new Arguments(arguments[1..]));
        }
        catch (Exception refusal) when (refusal is UsageException or StartupException)
        {
            Console.Error.WriteLine(refusal.Message);
            return CouldNotRun;
        }
    }

    private static int Run(string name, Arguments arguments)
    {
        var verb = Verbs.FirstOrDefault(verb => verb.Name == name)
            ?? throw new UsageException($"There is no verb {name}; --help lists the verbs.");
        var report = new Report(Console.Out);
        verb.Run(arguments, report);
        // Misses is read once the verb returns, so a verb must finish its reporting threads first.
        report.Heading(report.Misses == 0 ? "Every limit is kept." : $"Limits missed: {report.Misses}.");
        return report.Misses == 0 ? 0 : LimitMissed;
    }

    private static void PrintHelp()
    {
        Console.WriteLine("A scripted player for Tallowspire. Each verb prints its figures beside their limits.");
        foreach (var verb in Verbs)
        {
            Console.WriteLine($"\n  {verb.Name} {verb.Usage}\n      {verb.Summary}");
        }
    }
}
