namespace Tallowspire.Playtest.Driver;

public sealed partial class TestGame
{
    /// <summary>The factory's stock, by kind.</summary>
    public int[] PartStock => [.. Enumerable.Range(0, (int)PARTS.MAX).Select(Data.Factory.GetParts)];

    /// <summary>The player's gold as a plain number.</summary>
    public long Gold => Amount(Player.Money);

    /// <summary>The texts in the open popups that are cut off or lack a letter.</summary>
    public IEnumerable<string> IllFittingTexts => Find("Popups").Descendants()
        .Select(part => part.Get<Label>()).OfType<Label>()
        .Where(label => label.Overflows || label.HasMissingGlyph).Select(label => label.Text);

    public static long Amount(StepGold gold) =>
        gold.GetStringGoldStep().Split(',').Aggregate(0L, (sum, group) => sum * 1000 + long.Parse(group));

    /// <summary>The texts on the active labels in a widget.</summary>
    public string[] TextsIn(Widget widget) =>
        [.. widget.Descendants().Select(part => part.Get<Label>()?.Text).OfType<string>()];

    public string[] TextsIn(string path) => TextsIn(Find(path));
}
