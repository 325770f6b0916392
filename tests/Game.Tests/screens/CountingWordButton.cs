using UICoreECS;

namespace Coilclash.Game.Tests.screens;

/// <summary>A word-event button that logs each click with the screen entity it was given.</summary>
public sealed class CountingWordButton : WordEventButton
{
    public ChainLog? Log;

    protected override void Do() => Log!.Add($"do: world {(_world is null ? "none" : "set")}, screen {_screen}");
}
