using System.Text.Json;

namespace Tallowspire.Game.Data.Player;

/// <summary>The player's whole saved state, and its conversion to and from the cloud snapshot.</summary>
public sealed class UserData : NonMonoSingleton<UserData>
{
    private readonly SortedDictionary<UserDataKey, User_Base> DataDictionary = [];

    public User_PlayerInfo PlayerInfo { get; } = new();
    public User_Slot Slot { get; } = new();
    public User_RareCar RareCar { get; } = new();
    public User_Mission Mission { get; } = new();
    public User_Upgrade Upgrade { get; } = new();
    public User_Achieve Achieve { get; } = new();
    public User_Other Other { get; } = new();
    public User_Racing Racing { get; } = new();
    public User_Factory Factory { get; } = new();

    /// <summary>Loads every part from the store. The tables must be loaded, since they hold the defaults.</summary>
    public void Init_UserData()
    {
        RegisterParts();
        foreach (var part in DataDictionary.Values)
        {
            part.Init_Data();
        }
    }

    /// <summary>The encrypted snapshot of the whole state.</summary>
    public string GetCloudData()
    {
        var envelope = new CloudData { DataString = [.. DataDictionary.Values.Select(part => part.GetData())] };
        var crypto = AESSettings.instance.table;
        return AES.Encode(SnapshotJson.Write(envelope), crypto.iv, crypto.key);
    }

    /// <summary>
    /// Stores a snapshot, to be loaded by <see cref="Init_UserData"/>. When any of it is damaged, nothing changes and
    /// the result is false.
    /// </summary>
    public bool SetCloudDate(string Data)
    {
        RegisterParts();
        List<Action> restores;
        try
        {
            var crypto = AESSettings.instance.table;
            var entries = SnapshotJson.Read<CloudData>(AES.Decode(Data, crypto.iv, crypto.key)).DataString;
            restores = [.. DataDictionary.Values.Zip(entries, (part, entry) => part.PrepareRestore(entry))];
        }
        catch (JsonException e)
        {
            Console.warning("The cloud snapshot is damaged: {0}", e.Message);
            return false;
        }

        restores.ForEach(restore => restore());
        return true;
    }

    private void RegisterParts()
    {
        DataDictionary[UserDataKey.PlayerInfo] = PlayerInfo;
        DataDictionary[UserDataKey.Slot] = Slot;
        DataDictionary[UserDataKey.RareCar] = RareCar;
        DataDictionary[UserDataKey.Mission] = Mission;
        DataDictionary[UserDataKey.Upgrade] = Upgrade;
        DataDictionary[UserDataKey.Achieve] = Achieve;
        DataDictionary[UserDataKey.Other] = Other;
        DataDictionary[UserDataKey.Racing] = Racing;
        DataDictionary[UserDataKey.Factory] = Factory;
    }
}
