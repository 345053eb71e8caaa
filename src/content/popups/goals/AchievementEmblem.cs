namespace Tallowspire.Content.Popups.Goals;

/// <summary>Gives a row the picture of its kind, and the name that it keeps once all its stages are done.</summary>
public sealed class AchievementEmblem : Component
{
    public required Achieve_pref Row { get; init; }

    public required Image Emblem { get; init; }

    public required Label Name { get; init; }

    protected override void Start()
    {
        Name.Text = GameTables.Achievements.Rows.Last(stage => stage.Achieve_Type == Row.Type).Name;
        Emblem.Sprite = Row.Type switch
        {
            ACHIVE.Car_Evolution => Icons.Star,
            ACHIVE.Racing_Play => Icons.RaceFlag,
            ACHIVE.Car_Track => Icons.Road,
            ACHIVE.Car_Rare => Icons.RareCar,
            ACHIVE.Upgrade_Racing => Icons.Speed,
            ACHIVE.Upgrade_Other => Icons.Wrench,
            ACHIVE.Box_Normal => Icons.PlainGift,
            ACHIVE.Box_Rare => Icons.Gift,
            ACHIVE.Speed_Up => Icons.Lightning,
            _ => Icons.Car,
        };
    }
}
