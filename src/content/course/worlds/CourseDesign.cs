using Tallowspire.Content.Scenery;
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Course.Worlds;

/// <summary>All that makes one course's world. Its scenery is built when first needed and shared by its scenes.</summary>
internal sealed class CourseDesign
{
    private readonly Reclaimable<Diorama> diorama;

    public CourseDesign() => diorama = new Reclaimable<Diorama>(Build);

    public required CourseOutline Outline { get; init; }

    /// <summary>Builds the scenery; it is told the distances of the two start lines.</summary>
    public required Action<Site, float, float> Dress { get; init; }

    public Atmosphere Atmosphere { get; init; } = new();

    public RoadStyle Road { get; init; } = new();

    public Diorama Diorama => diorama.Get();

    private Diorama Build()
    {
        var site = new Site(Outline.Circuit, Road, seed: Outline.Name.Sum(letter => letter));
        site.Enclose();
        Dress(site, Outline.Start, Outline.AlternateStart);
        return site.Finish();
    }
}
