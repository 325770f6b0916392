using Spectre.Console;

namespace Coilclash.App.Report;

/// <summary>Draws the report's tables on a console with Spectre.Console: plain text when the output is not a terminal.</summary>
public static class ReportConsole
{
    /// <summary>The width of the tables in a file or a pipe: wide enough that no table wraps.</summary>
    public const int RedirectedWidth = 160;

    public static void Write(IAnsiConsole console, IReadOnlyList<ReportTable> tables)
    {
        foreach (var table in tables)
        {
            var drawn = new Table { Title = new TableTitle(table.Title), Border = TableBorder.Rounded };
            for (int i = 0; i < table.Headers.Count; i++)
            {
                var column = new TableColumn(Markup.Escape(table.Headers[i]));
                // Text columns read from the left, numbers from the right.
                if (IsNumeric(table, i)) column.RightAligned();
                drawn.AddColumn(column);
            }
            foreach (var row in table.Rows) drawn.AddRow(row.Select(cell => (Spectre.Console.Rendering.IRenderable)new Spectre.Console.Text(cell ?? "–")).ToArray());
            if (table.Rows.Count == 0) drawn.Caption = new TableTitle("nothing in this period");
            console.Write(drawn);
            console.Write(new Spectre.Console.Text(Environment.NewLine));
        }
    }

    static bool IsNumeric(ReportTable table, int column)
        => table.Rows.Count > 0 && table.Rows.All(row => row[column] is not { } cell
            || double.TryParse(cell.TrimEnd('%'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _));
}
