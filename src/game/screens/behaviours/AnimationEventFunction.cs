namespace Tallowspire.Game.Screens;

/// <summary>Lets an animation play sounds.</summary>
public sealed class AnimationEventFunction : Component
{
    /// <summary>Plays the <see cref="SOUNDLIST"/> member of that name, if there is one.</summary>
    public void OnSound(string name)
    {
        if (Enum.IsDefined(typeof(SOUNDLIST), name))
        {
            Enum.Parse<SOUNDLIST>(name).Play();
        }
    }
}
