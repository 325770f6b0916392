namespace Coilclash.Engine;

/// <summary>What an ad network says when a load or a show fails.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
