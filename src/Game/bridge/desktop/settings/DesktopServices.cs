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

    public static DesktopSettings Settings => Find(_standAlone);

    public static VibroSettings Vibration => Find(_standAloneVibro);

    static T Find<T>(EngineLocal<T> standAlone) where T : class
        => AppContainer.Instance is { } container && container.SafeGetComponent(out T settings) ? settings : standAlone.GetOrCreate();
}
