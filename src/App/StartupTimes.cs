using System.Diagnostics;
using System.Globalization;
using Coilclash.Content.Scenes;
using Modules.Coilclash.UI;

namespace Coilclash.App;

/// <summary>
/// What <c>--startup-times</c> measures: how long after the launch of the process the first frame,
/// the first frame of the game scene and the first frame with the start screen of the saved level
/// were drawn. Looked at before each frame's updates, when what is seen is what the last frame drew.
/// Prints one line once the start screen is up and asks the game to quit.
/// </summary>
internal sealed class StartupTimes(TextWriter output) : IFrameStageHandler
{
    readonly DateTime _launch = LaunchTime();
    double? _firstFrame;
    double? _gameScene;
    bool _done;
    bool _framesDrawn;

    public void Run(EngineContext context)
    {
        if (_done) return;
        // The first call comes before anything was drawn.
        if (!_framesDrawn)
        {
            _framesDrawn = true;
            return;
        }
        double now = (TimeProvider.System.GetUtcNow().UtcDateTime - _launch).TotalSeconds;
        _firstFrame ??= now;
        var scene = SceneManager.GetActiveScene();
        if (scene.name != GameScene.Name) return;
        _gameScene ??= now;
        if (!StartScreenShown(scene)) return;
        _done = true;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: first frame {_firstFrame:F2} s, game scene {_gameScene:F2} s, start screen {now:F2} s after launch"));
        context.RequestQuit();
    }

    static bool StartScreenShown(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponentInChildren<TTSButton>() is { isActiveAndEnabled: true }) return true;
        }
        return false;
    }

    /// <summary>The process's start in UTC: local times on either side of a change to or from summer time would be an hour off.</summary>
    static DateTime LaunchTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }
}
