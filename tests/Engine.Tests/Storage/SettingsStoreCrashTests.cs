using System.Diagnostics;

namespace Coilclash.Engine.Tests.Storage;

/// <summary>
/// Kills a process in the middle of its saves, many times, and checks that the file it leaves
/// behind always holds one whole save.
/// </summary>
public sealed class SettingsStoreCrashTests : IDisposable
{
    const int Runs = 15;
    const int KeyCount = 200;
    static readonly TimeSpan _firstSaveTimeout = TimeSpan.FromSeconds(20);

    readonly TempDirectory _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_a_process_while_it_saves_leaves_one_whole_generation()
    {
        string path = _folder.Combine("settings.json");
        var random = new System.Random(20261222);
        int previousGeneration = 0;

        for (int run = 0; run < Runs; run++)
        {
            int lastReported = RunChildAndKill(path, TimeSpan.FromMilliseconds(random.Next(5, 60)));

            var opened = LoggedStore.Open(path);
            Assert.True(opened.Log.Entries.Count == 0, $"run {run}: {string.Join(" | ", opened.Log.Entries)}");
            Assert.Empty(LoggedStore.TemporaryFiles(path));
            int generation = opened.Store.GetInt("gen", -1);
            // A save the child reported had been renamed into place; a kill cannot undo that.
            Assert.True(generation >= Math.Max(1, lastReported), $"run {run}: generation {generation}, child reported {lastReported}");
            Assert.True(generation > previousGeneration, $"run {run}: generation {generation} after {previousGeneration}");
            for (int k = 0; k < KeyCount; k++) Assert.Equal(generation, opened.Store.GetInt("k" + k, -1));
            previousGeneration = generation;
        }
    }

    /// <summary>Starts the child, waits for its first completed save, lets it run a little longer, kills it, and returns the last generation it reported.</summary>
    static int RunChildAndKill(string path, TimeSpan extra)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Coilclash.SaveLoopChild.dll"));
        start.ArgumentList.Add(path);

        int lastReported = 0;
        using var firstSave = new ManualResetEventSlim();
        var errors = new System.Text.StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, out int generation)) return;
            Volatile.Write(ref lastReported, generation);
            firstSave.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors) errors.AppendLine(e.Data);
        };

        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            if (!firstSave.Wait(_firstSaveTimeout))
            {
                string stderr;
                lock (errors) stderr = errors.ToString();
                Assert.Fail($"The child never completed a save (exited: {child.HasExited}). Its errors: {stderr}");
            }
            Thread.Sleep(extra);
            int reported = Volatile.Read(ref lastReported);
            Assert.False(child.HasExited, "The child stopped saving on its own.");
            return reported;
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }

    /// <summary>The dotnet host: the one the test run uses, else this process when it is the host, else the one on PATH.</summary>
    static string DotnetHost()
    {
        string? fromBuild = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromBuild) && File.Exists(fromBuild)) return fromBuild;

        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;

        return "dotnet";
    }
}
