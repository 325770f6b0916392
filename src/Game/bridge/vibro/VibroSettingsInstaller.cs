using Modules.Root.ContainerComponentModel;

namespace Modules.VibroService.Installers;

/// <summary>Registers the vibration setting, loaded from the store, with the container.</summary>
public sealed class VibroSettingsInstaller : ASOInstaller
{
    public override void Install(IContainer container)
    {
        var settings = new VibroSettings();
        settings.Load();
        container.Bind(settings);
    }
}
