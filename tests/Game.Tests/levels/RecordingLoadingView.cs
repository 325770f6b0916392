using Modules.LevelSpawner;

namespace Coilclash.Game.Tests.levels;

/// <summary>A loading view that writes down every call, with the frame and game time of progress reports.</summary>
public sealed class RecordingLoadingView : LevelLoadingView
{
    public readonly List<string> Calls = new();
    public readonly List<(int Frame, float Time, float Value)> Progress = new();

    public override void Show() => Calls.Add("Show");

    public override void Hide() => Calls.Add("Hide");

    public override void RecordProgress(float progress) => Progress.Add((Time.frameCount, Time.time, progress));
}
