/*
 * Tests the world's box colliders in pairs at each physics step, from the first Watch on, and
 * calls OnContactStart and OnContactStay on the components of both objects. Step drives it:
 * FindOverlaps fills the list of touching pairs, and Tell passes each pair on, with the previous
 * step's list deciding which contacts are new. Nothing is sent when a contact ends.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tallowspire.Engine.Physics;

/// <summary>Finds the colliders that overlap, and tells their objects.</summary>
internal sealed class Contacts
{
    private static readonly WorldLocal<Contacts?> Local = new();

    private readonly BoxShape firstShape = new(1);
    private readonly BoxShape secondShape = new(1);
    private readonly List<Box> boxes = [];
    private List<(BoxCollider, BoxCollider)> touching = [];
    private List<(BoxCollider, BoxCollider)> touchedBefore = [];

    private Contacts() => World.Current.PhysicsPhase += Step;

    public static void Watch() => Local.Value ??= new Contacts();

    private static void Tell(BoxCollider collider, BoxCollider other, bool isNew)
    {
        var components = collider.Owner.Components;
        // Count and IsRunning are read anew each round, since a callback may remove components or
        // stop the collider.
        for (var i = 0; i < components.Count && collider.IsRunning; i++)
        {
            if (isNew)
            {
                World.Guard(static contact => contact.Item1.OnContactStart(contact.other), (components[i], other));
            }

            World.Guard(static contact => contact.Item1.OnContactStay(contact.other), (components[i], other));
        }
    }

    private void Step()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        // The swap has put the last step's pairs in touchedBefore, so the clearing in here loses
        // only those of the step before that.
        FindOverlaps();
        foreach (var (first, second) in touching)
        {
            // A callback earlier in this loop may have stopped either collider after the pair was
            // found.
            if (first.IsRunning && second.IsRunning)
            {
                var isNew = !touchedBefore.Contains((first, second));
                Tell(first, second, isNew);
                Tell(second, first, isNew);
            }
        }
    }

    private void FindOverlaps()
    {
        touching.Clear();
        boxes.Clear();
        for (var i = 0; i < BoxCollider.All.Count; i++)
        {
            var box = new Box(BoxCollider.All[i]);
            foreach (var earlier in boxes)
            {
                if ((box.HasBody || earlier.HasBody) && Overlap(earlier, box))
                {
                    touching.Add((earlier.Collider, box.Collider));
                }
            }

            boxes.Add(box);
        }
    }

    private bool Overlap(in Box first, in Box second)
    {
        // Half a box's diagonal reaches its corners at any rotation, so this cheap test spares the
        // exact one: two unit boxes more than about 1.73 apart cannot touch.
        if (Vector3.Distance(first.Center, second.Center) > (first.Size.Length() + second.Size.Length()) / 2)
        {
            return false;
        }

        firstShape.Size = first.Size;
        secondShape.Size = second.Size;
        return NarrowPhase.Overlap(
            firstShape,
            secondShape,
            first.Collider.Owner.Rotation,
            second.Collider.Owner.Rotation,
            first.Center,
            second.Center);
    }

    private readonly struct Box(BoxCollider collider)
    {
        public BoxCollider Collider { get; } = collider;

        public Vector3 Center { get; } = collider.Owner.ToWorld(collider.Center);

        public Vector3 Size { get; } = Simulation.SolidSize(collider.Size, collider.Owner);

        /// <summary>A body on the collider's object or above it carries the collider along.</summary>
        public bool HasBody { get; } = CarriedByBody(collider.Owner);

        private static bool CarriedByBody(SceneObject? owner)
        {
            // A kinematic body counts too, and the climb lets a body on a parent serve the
            // colliders of its children.
            for (; owner is not null; owner = owner.Parent)
            {
                if (owner.Get<RigidBody>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
