/*
 * Names the achievement kinds by which achievement rows are marked and their table groups them.
 */
namespace Tallowspire.Game.Data.Tables;

/// <summary>The kinds of achievement.</summary>
public enum ACHIVE
{
    Car_Buy,
    Car_Merge,
    Car_Evolution,
    Racing_Play,
    Car_Track,
    Car_Rare,
    Upgrade_Racing,
    Upgrade_Other,
    Box_Normal,
    Box_Rare,
    Speed_Up,
    MAX,
}
