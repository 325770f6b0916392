using System.Text;

namespace Coilclash.App.Report;

/// <summary>Writes the report's tables as CSV files (RFC 4180: comma separated, quoted where a cell needs it, CRLF line ends).</summary>
public static class ReportCsv
{
    /// <summary>Writes one file per table into <paramref name="folder"/>, made when missing; returns the paths written.</summary>
    public static List<string> Write(IReadOnlyList<ReportTable> tables, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var table in tables)
        {
            var text = new StringBuilder();
            Line(text, table.Headers);
            foreach (var row in table.Rows) Line(text, row);
            string path = Path.Combine(folder, table.FileName);
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            written.Add(path);
        }
        return written;
    }

    static void Line(StringBuilder text, IReadOnlyList<string?> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(Cell(cells[i] ?? ""));
        }
        text.Append("\r\n");
    }

    static string Cell(string value)
        => value.AsSpan().IndexOfAny(",\"\r\n") < 0 ? value : "\"" + value.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
