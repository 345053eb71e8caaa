namespace Tallowspire.Content.Scenes.Cars;

/// <summary>Turns its object the way it moves, so that a sliding car's marks and trails join up into lines.</summary>
public sealed class FacesTravel : Component
{
    private Vector3 lastPosition;

    protected override void LateUpdate()
    {
        Owner.Face((Owner.Position - lastPosition) with { Y = 0 });
        lastPosition = Owner.Position;
    }
}
