using Modules.Root.ContainerComponentModel;
using Modules.VibroService;

namespace Modules.DesktopControls;

/// <summary>
/// Where the desktop pieces find the shared settings: in the application container once the
/// start-up has installed it; a scene opened on its own (a test, the showcase) gets settings read
/// from the store, kept for that engine, so that the choices still hold and still persist.
/// </summary>
public static class DesktopServices
{
    static readonly EngineLocal<DesktopSettings> _standAlone = new(static _ => new DesktopSettings());
    static readonly EngineLocal<VibroSettings> _standAloneVibro = new(static _ => new VibroSettings());

    public static DesktopSettings Settings
        => AppContainer.Instance is { } container && container.SafeGetComponent(out DesktopSettings settings)
            ? settings
            : _standAlone.GetOrCreate();

    public static VibroSettings Vibration
        => AppContainer.Instance is { } container && container.SafeGetComponent(out VibroSettings settings)
            ? settings
            : _standAloneVibro.GetOrCreate();
}
