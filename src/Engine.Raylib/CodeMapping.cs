namespace Coilclash.Engine.Raylib;

/// <summary>A mapping of the process's address space that <see cref="CompilerCodePages"/> may drop, and the bytes of it that were resident.</summary>
internal readonly record struct CodeMapping(ulong Start, ulong Length, long ResidentBytes);
