/*
 * Covers two services of a resource manager: finding a sprite by name, first in an ordered list of
 * atlases and then by asset path, and making copies of a template asynchronously. Store only
 * closes the generic base class, so the behaviour under test is inherited.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class ResourceTests : FrameworkFixture
{
    [Fact]
    public void ASpriteComesFromTheFirstAtlasThatHasItAndElseFromItsPath()
    {
        Assets.Add("Far", () => Picture("by path"));
        var store = Place(new Store
        {
            m_spriteAtlas =
            [
                name => name == "Both" ? Picture("first") : null,
                name => name is "Both" or "Near" ? Picture("second") : null,
            ],
        });

        string[] asked = ["Both", "Near", "Far", "None"];
        // Both is in two atlases and the first wins, Near is only in the second, Far falls through
        // to its path, and None gives null and the single complaint.
        Assert.Equal(["first", "second", "by path", null], asked.Select(name => store.getSprite(name)?.Name));
        Assert.Null(store.instantate<Image>("Far"));
        Assert.Equal(["Failed loadObject(), None is not found"], Complaints);
    }

    [Fact]
    public void ACopyComesLaterTheFirstTimeAndAtOnceAfterwards()
    {
        Assets.AddTemplate("Lamp", () => new SceneObject().With(new Group()));
        var store = Store.instance;
        store.instantateAsync<Group>("Lamp", Receive);
        store.instantateAsync<Group>("Lamp", Receive);
        store.instantateAsync<Group>("None", Receive);
        // Nothing arrives before a tick. Then the callbacks run in the order asked, and the
        // missing template passes null, noted as an empty string.
        AssertNoted();
        Host.Tick();
        AssertNoted("True", "True", "");
        store.instantateAsync<Group>("Lamp", Receive);
        // The template is loaded by now, so the callback runs inside the call, without a tick.
        AssertNoted("True");

        static void Receive(Group? copy) => Notes.Add($"{copy?.IsRunning}");
    }

    private sealed class Store : ResourceManager<Store>;
}
