/*
 * Holds the prop still as a kinematic body until a car's collider touches it, then hands it to the
 * physics with a push away from the car.
 */
namespace Tallowspire.CourseRace.Sim;

/// <summary>A trackside prop that a car knocks off its place.</summary>
public sealed class ColliderTrigger : Component
{
    /// <summary>The speed a touched prop flies off with.</summary>
    private const float KnockSpeed = 2;

    public RigidBody? m_Rigidbody { get; private set; }

    public BoxCollider? m_Collider { get; private set; }

    protected override void OnCreate()
    {
        (m_Rigidbody, m_Collider) = (Owner.Get<RigidBody>(), Owner.Get<BoxCollider>());
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = true;
            m_Rigidbody.UseGravity = true;
        }
    }

    protected override void OnContactStart(BoxCollider other)
    {
        // Car is looked up on the collider's own object, so a contact volume placed on a child
        // object doesn't knock the prop.
        if (other.Owner.Get<Car>() is not { } car)
        {
            return;
        }

        car.OnTriggerPropDirection();
        m_Collider?.IsTrigger = false;
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.IsKinematic = false;
            // Normalizing leaves only the direction from car to prop, so the car's speed doesn't
            // matter.
            m_Rigidbody.Velocity = (Owner.Position - car.Owner.Position).Normalized() * KnockSpeed;
        }
    }
}
