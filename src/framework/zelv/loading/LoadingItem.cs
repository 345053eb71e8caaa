namespace Zelv.Loading;

/// <summary>One step of a loading.</summary>
public class LoadingItem
{
    /// <summary>Begins the step, which reports its progress from 0; 1 or more means done.</summary>
    public virtual void run(Action<float> callback)
    {
    }
}
