namespace Tallowspire.Game.Data.Tables;

/// <summary>Car models and skies, by resource id.</summary>
public sealed class ResourceTable : GameTable<ResourceRow>;
