using System.Diagnostics;
using Coilclash.Content.Sounds;
using Coilclash.Engine;

namespace Coilclash.Bench.Sound;

/// <summary>
/// How long the synthesis of every game sound takes (the sound loader's work, on its own thread,
/// while the window opens), with each sound's length and peak; <c>--wav DIR</c> also writes them as
/// WAV files, to listen to on a machine with speakers or to look at in an audio editor.
/// </summary>
sealed class SoundBenchmark : IBenchmark
{
    public string Name => "sounds";

    public string Description => "time to synthesise every game sound; --wav DIR writes them as WAV files";

    public int Run(string[] args)
    {
        string? wavDirectory = args.Length >= 2 && args[0] == "--wav" ? args[1] : null;
        if (args.Length > 0 && wavDirectory is null)
        {
            Console.Error.WriteLine("Usage: sounds [--wav DIR]");
            return 2;
        }
        using var folder = new BenchFolder();
        var context = new EngineContext(new EngineOptions { Paths = StoragePaths.ForDirectory(folder.Path), Seed = 7, Log = new Logger() });
        try
        {
            GameSounds.Register(context);
            if (wavDirectory is not null) Directory.CreateDirectory(wavDirectory);
            foreach (var sound in context.Platform.Audio.Sounds) sound.Make(); // warm up the JIT
            double total = 0;
            foreach (var sound in context.Platform.Audio.Sounds)
            {
                long start = Stopwatch.GetTimestamp();
                var clip = sound.Make();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                total += ms;
                float peak = clip.Samples.Max(MathF.Abs);
                Console.WriteLine($"{sound.Name,-16} {clip.Seconds,6:F2} s   peak {peak,5:F2}   {ms,7:F1} ms");
                if (wavDirectory is not null) WavFile.Write(Path.Combine(wavDirectory, sound.Name + ".wav"), clip);
            }
            Console.WriteLine($"all {context.Platform.Audio.Sounds.Count} sounds: {total:F1} ms");
            return 0;
        }
        finally
        {
            context.Shutdown();
        }
    }
}
