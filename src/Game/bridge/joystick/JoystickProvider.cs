using Modules.Joystick.Data;
using Modules.Joystick.Systems;
using Modules.Root.ECS;

namespace Modules.Joystick;

/// <summary>The joystick's entry into the ECS root: the "JoystickSystems" group, the reading and then its drawing.</summary>
public sealed class JoystickProvider : ConfigAsset, ISystemsProvider
{
    public JoystickConfig? joystickConfig;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        var config = joystickConfig;
        if (config is null)
        {
            // The config's own defaults make a usable joystick; say so rather than leave the player without one.
            Debug.LogWarning($"{name}: no joystick config set; using the default joystick settings.");
            config = ConfigAsset.CreateInstance<JoystickConfig>();
        }
        return new EcsSystems(world, "JoystickSystems")
            .Add(new JoystickSystem(config))
            .Add(new JoysitckPanelDrawer(config));
    }
}
