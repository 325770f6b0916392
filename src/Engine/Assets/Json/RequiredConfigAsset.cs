namespace Coilclash.Engine;

/// <summary>
/// An asset a folder of configuration must provide: what the game looks up at <see cref="Path"/>,
/// of <see cref="Type"/>, which the game ships in <see cref="FileName"/> (named when no file provides it).
/// </summary>
public sealed record RequiredConfigAsset(string Path, Type Type, string FileName);
