namespace Coilclash.Engine;

/// <summary>What an ad network reports once it has started: whether the player must be asked for consent, and the player's country.</summary>
public sealed record AdSdkConfiguration(bool ConsentDialogApplies, string CountryCode);
