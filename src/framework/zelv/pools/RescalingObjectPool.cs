namespace Zelv;

/// <summary>A pool whose copies come back at scale 1, whatever their borrower made of them.</summary>
public class RescalingObjectPool : ObjectPool
{
    protected override void Shelve(BasePool copy)
    {
        base.Shelve(copy);
        copy.Owner.LocalScale = Vector3.One;
    }
}
