namespace Coilclash.Bench;

/// <summary>One mode of the benchmark runner: <c>dotnet run -c Release --project bench -- NAME [args]</c>.</summary>
interface IBenchmark
{
    /// <summary>The mode name typed on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the mode list.</summary>
    string Description { get; }

    /// <summary>Runs the benchmark with the arguments after the mode name; returns the exit code.</summary>
    int Run(string[] args);
}
