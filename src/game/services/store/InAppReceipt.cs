namespace Tallowspire.Game.Services;

/// <summary>A store receipt; its payload is the JSON text of an <see cref="InAppPayload"/>.</summary>
public sealed record InAppReceipt(string? Payload);

public sealed record InAppPayload(string? orderId, string? productId);
