namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>A pooled object of the game. It goes back at most once for each time it is handed out.</summary>
public class GameBasePool : BasePool
{
    /// <summary>The object has been handed out and is in use.</summary>
    public bool Is_Creat { get; protected set; }

    public override void pushPool() => GamePoolManager.instance.push(this);

    public sealed override void Dispose()
    {
        if (Is_Creat)
        {
            Is_Creat = false;
            OnReturn();
            Dispose(true);
        }
    }

    /// <summary>Runs just before the object goes back, to return what it has borrowed in turn.</summary>
    protected virtual void OnReturn()
    {
    }
}
