namespace Tallowspire.Game.Services;

/// <summary>A list of ad-network identifiers, as its JSON has it.</summary>
public sealed record SKAdNetworkFyber(List<SkAdNetworkIds> skadnetwork_ids);

public sealed record SkAdNetworkIds(string entity_name, string skadnetwork_id);
