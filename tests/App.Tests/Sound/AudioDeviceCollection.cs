namespace Coilclash.App.Tests.Sound;

/// <summary>
/// Tests that open raylib's audio device, which is one for the whole process: they run alone, never
/// alongside another test that opens it (two at once crash the audio system).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "Audio device";
}
