namespace Tallowspire.Playtest.Bench;

/// <summary>Many measurements of one thing.</summary>
internal sealed class Samples : List<double>
{
    public double Median => Percentile(50);

    /// <summary>The least value that so many of a hundred do not exceed.</summary>
    public double Percentile(double percent) => this.Order().ElementAt((int)Math.Ceiling(Count * percent / 100) - 1);
}
