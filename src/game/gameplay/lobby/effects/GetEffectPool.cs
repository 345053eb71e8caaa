namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>A floating label with the amount and the icon of a reward.</summary>
public sealed class GetEffectPool : Effect_Pool
{
    public required Label textCount { get; init; }
    public required Image Icon { get; init; }

    /// <summary>An empty name keeps the icon.</summary>
    public void InitGold(string goldCount, string imageName)
    {
        textCount.Text = goldCount;
        if (imageName.Length > 0)
        {
            Icon.ShowIcon(imageName);
        }
    }

    protected override void OnDisable() => Is_Creat = false;
}
