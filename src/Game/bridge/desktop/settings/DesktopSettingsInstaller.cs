using Modules.Root.ContainerComponentModel;

namespace Modules.DesktopControls;

/// <summary>Registers the desktop settings, loaded from the store, with the container, and asks the window for the stored fullscreen choice.</summary>
public sealed class DesktopSettingsInstaller : ASOInstaller
{
    public override void Install(IContainer container)
    {
        var settings = new DesktopSettings();
        settings.ApplyToWindow();
        container.Bind(settings);
    }
}
