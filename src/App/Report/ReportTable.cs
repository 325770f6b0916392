namespace Coilclash.App.Report;

/// <summary>One table of the report as text cells: the same cells go to the console and to CSV. A null cell has no value.</summary>
public sealed record ReportTable(string Title, string FileName, IReadOnlyList<string> Headers, IReadOnlyList<IReadOnlyList<string?>> Rows);
