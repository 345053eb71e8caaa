namespace Zelv;

/// <summary>A piece of work for the main thread.</summary>
public class Msg
{
    /// <summary>For the sender's own use: messages are taken in the order of their arrival.</summary>
    public int priority { get; init; }

    /// <summary>The scaled seconds between the message being taken and its action.</summary>
    public float delay { get; init; }

    public virtual void action()
    {
    }
}
