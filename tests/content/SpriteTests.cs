/*
 * Gathers the sprites by reflection and the icons by name from the atlas, then checks that they
 * paint something and that the enums' icons exist.
 */
using Tallowspire.Content.Sprites;
using Tallowspire.Engine.Rendering;
using Tallowspire.Game.Data.Tables;

namespace Tallowspire.Tests.Content;

public sealed class SpriteTests
{
    [Fact]
    public void EveryPictureHasANameOfItsOwnAndPaintsSomething()
    {
        var sprites = new[] { typeof(Icons), typeof(Skins), typeof(Flares) }
            .SelectMany(set => set.GetProperties())
            .Select(property => property.GetValue(null))
            .OfType<Sprite>()
            .Where(sprite => sprite != Skins.Blank)
            .ToList();

        // Checked before the atlas is merged in, since Union would silently drop repeated sprites.
        Assert.Distinct(sprites);
        Assert.All(
            sprites.Union(IconAtlas.Names.Select(name => IconAtlas.Find(name)!)),
            sprite => Assert.Contains(sprite.Paint(0.5f).Pixels, channel => channel > 0));
    }

    [Fact]
    public void TheAtlasHasTheIconsThatAreNamedAfterKinds()
    {
        // Rewards and prices use their enum names as they are, while map types get the prefix
        // "Type_". Names ending in "MAX" need no icon.
        var names = Enum.GetNames<REWARD>()
            .Concat(Enum.GetNames<PRICE>())
            .Concat(Enum.GetNames<MAP_TYPE>().Select(terrain => $"Type_{terrain}"))
            .Where(name => !name.EndsWith("MAX"));

        Assert.Empty(names.Except(IconAtlas.Names));
    }
}
