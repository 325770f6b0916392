using Spectre.Console;

namespace Coilclash.App;

/// <summary>
/// A Spectre.Console console on a writer for the commands that print tables (the report and the
/// balance lab): the terminal's own colours and width on a terminal; plain text of a fixed width
/// anywhere else, since a file or a pipe has no width to fit and no use for colour codes.
/// </summary>
public static class TextConsole
{
    public static IAnsiConsole For(TextWriter output, int redirectedWidth)
    {
        bool terminal = ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected;
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = terminal ? AnsiSupport.Detect : AnsiSupport.No,
            ColorSystem = terminal ? ColorSystemSupport.Detect : ColorSystemSupport.NoColors,
            Out = new AnsiConsoleOutput(output),
        });
        if (!terminal) console.Profile.Width = redirectedWidth;
        return console;
    }
}
