/*
 * Compares the ids and names held by the tables and the code with the rows, icons and models that
 * exist. The host is built with the table assets as a field, before the constructor body
 * initializes the table manager, so each test starts with loaded tables.
 */
using Tallowspire.Content.Models;
using Tallowspire.Content.Sprites;
using Tallowspire.Content.Tables;
using Tallowspire.Game.Data;
using Tallowspire.Game.Data.Tables;

namespace Tallowspire.Tests.Content;

/// <summary>What the tables and the code name in each other exists.</summary>
public sealed class TableContentTests : IDisposable
{
    private readonly HeadlessHost host = new(TableAssets.Install);

    public TableContentTests() => GameTableManager.instance.initialize();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryNamedTextHasARowOfItsOwn()
    {
        var texts = typeof(Texts).GetProperties()
            .Where(property => property.PropertyType == typeof(TextId))
            .Select(property => (property.Name, ((TextId)property.GetValue(null)!).Id))
            .ToList();

        // Without this, a filter that matched no property would let the two checks below pass on
        // an empty list.
        Assert.NotEmpty(texts);
        Assert.DoesNotContain(texts, text => !GameTables.Strings.existRow(text.Id));
        // Two properties that share an id fail here, even if its row exists.
        Assert.Distinct(texts.Select(text => text.Id));
    }

    [Fact]
    public void EveryIconThatATableNamesIsDrawn()
    {
        string[] names =
        [
            .. GameTables.Rewards.Rows.Select(reward => reward.Icon_Name),
            .. GameTables.Upgrades.Rows.Select(upgrade => upgrade.Icon_Name),
            .. GameTables.Bots.Rows.Select(bot => bot.botImage),
        ];

        Assert.Empty(names.Except(IconAtlas.Names));
    }

    [Fact]
    public void EveryCarHasItsModelAndIcon()
    {
        // A car's icon name and its model's file name are both looked up among the catalogue's
        // model names.
        var names = GameTables.Cars.Rows.SelectMany(car => new[] { car.Icon_Name, car.Resource.File_Name });

        Assert.Empty(names.Except(CarCatalogue.ModelNames));
    }
}
