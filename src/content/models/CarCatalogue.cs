using System.Collections.Frozen;
using Tallowspire.Content.Models.Cars;
using Tallowspire.Content.Models.Photos;

namespace Tallowspire.Content.Models;

/// <summary>Every car's model and icon, and the icons of the gift boxes. Each is made when first needed.</summary>
public static class CarCatalogue
{
    internal const int TopStar = 5;
    private const int FirstFamily = 100;

    private static readonly Photo Studio = new()
    {
        Width = 400,
        Height = 300,
        Eye = new Vector3(15.5f, 11, 18),
        Target = new Vector3(0, 1.5f, 0),
        Fill = 0.92f,
        TowardSun = new Vector3(0.42f, 0.76f, 0.6f),
        Sunlight = new Color(0.38f, 0.36f, 0.3f),
        SkyLight = new Color(0.75f, 0.77f, 0.83f),
        GroundLight = new Color(0.58f, 0.58f, 0.66f),
        Contour = 0.009f,
        GroundShadow = 0.42f,
    };

    private static readonly FrozenDictionary<string, Func<CarModel>> Models = Designs().ToFrozenDictionary(
        entry => entry.Name, entry => Source(entry.Design, entry.Stars));

    private static readonly FrozenDictionary<string, Sprite> Icons = Models
        .Select(model => Studio.ToSprite(model.Key, () => [model.Value().Mesh]))
        .Append(Studio.ToSprite("Normal_Box", () => [GiftBoxes.Normal()]))
        .Append(Studio.ToSprite("Rare_Box", () => [GiftBoxes.Rare()]))
        .Append(Studio.ToSprite("Primeum_Box", () => [GiftBoxes.Premium()]))
        .ToFrozenDictionary(icon => icon.Name);

    /// <summary>"Car_01" to "Car_10", then "Rare_100_1" to "Rare_109_5" by family and star.</summary>
    public static IEnumerable<string> ModelNames => Designs().Select(entry => entry.Name);

    /// <summary>The model of a resource row's <c>File_Name</c>.</summary>
    public static CarModel? Model(string fileName) => Models.GetValueOrDefault(fileName)?.Invoke();

    /// <summary>The picture of a car row's <c>Icon_Name</c> or of a box: 4:3, with its own ground shadow.</summary>
    public static Sprite? Icon(string iconName) => Icons.GetValueOrDefault(iconName);

    /// <summary>The normal cars are kept. Most of the rare ones are seen for a single race.</summary>
    private static Func<CarModel> Source(CarDesign design, int stars)
    {
        if (stars > 0)
        {
            return new Reclaimable<CarModel>(() => Coachwork.Build(design, stars)).Get;
        }

        var kept = new Lazy<CarModel>(() => Coachwork.Build(design, stars));
        return () => kept.Value;
    }

    private static IEnumerable<(string Name, CarDesign Design, int Stars)> Designs() =>
    [
        .. NormalCars.ByLevel.Select((design, i) => ($"Car_{i + 1:00}", design, 0)),
        .. RareCars.ByFamily.SelectMany((design, i) =>
            Enumerable.Range(1, TopStar).Select(star => ($"Rare_{FirstFamily + i}_{star}", design, star))),
    ];
}
