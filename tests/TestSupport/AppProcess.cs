using System.Diagnostics;

namespace Coilclash.TestSupport;

/// <summary>Runs the built game (coilclash.dll next to the tests) as a child process and captures its output.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "coilclash.dll");

    /// <summary>The dotnet host: the one running the tests when there is one, else "dotnet" on the path.</summary>
    public static string DotnetHost
    {
        get
        {
            string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
            string? current = Environment.ProcessPath;
            if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
            return "dotnet";
        }
    }

    /// <summary>Runs the game to its end.</summary>
    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static Result Run(IEnumerable<string> arguments, TimeSpan timeout, IDictionary<string, string?>? environment = null)
    {
        using var process = Process.Start(StartInfo(arguments, environment)) ?? throw new InvalidOperationException("Could not start the game.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds:0} s. Output so far: {output.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>How to start the game (the dotnet host running coilclash.dll) with output and errors redirected.</summary>
    internal static ProcessStartInfo StartInfo(IEnumerable<string> arguments, IDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(AppPath);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        }
        return start;
    }
}
