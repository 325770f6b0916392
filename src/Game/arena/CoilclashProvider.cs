using Modules.Coilclash.Data;
using Modules.Root.ContainerComponentModel;
using Modules.Root.ECS;

namespace Modules.Coilclash;

/// <summary>
/// The arena's entry into the ECS root: one group, "CoilclashGame", with every arena system in run
/// order, the gameplay configuration injected into it, and the arena's one-frame components
/// registered on the root's end-of-frame group. The order of the list is what lets a signal raised
/// by one system reach every system after it in the same frame.
/// </summary>
/// <remarks>
/// A game scene opened without the initialising scene finds no application container: the group is
/// then returned empty and the initialising scene is loaded, which brings the game scene back with
/// everything it needs.
/// </remarks>
public sealed partial class CoilclashProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "CoilclashGame";

    const string MissingContainerWarning = "<color=darkblue>CommonTemplate:</color> App container not initialized, resolved via init scene load";

    [SerializeField] internal GameConfig? _config;

    /// <summary>Where the missing-container warning sends the reader.</summary>
    [SerializeField] internal string _troubleshootingLink = "README.md#troubleshooting";

    public GameConfig? Config => _config;

    public string TroubleshootingLink => _troubleshootingLink;

    /// <summary>Builds the arena group; <paramref name="mainSystems"/> is not used.</summary>
    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems)
    {
        var systems = new EcsSystems(world, GroupName);
        if (AppContainer.Instance is null)
        {
            ResolveViaInitScene();
            return systems;
        }

        var config = _config ?? throw new InvalidOperationException(
            $"The arena provider '{name}' has no GameConfig: set its configuration before the game scene starts.");
        AddArenaSystems(systems);
        systems.Inject(config);
        RegisterOneFrames(endFrame);
        return systems;
    }

    void ResolveViaInitScene()
    {
        Debug.LogWarning($"{MissingContainerWarning}\nLOOK AT: {_troubleshootingLink}");
        // The device's plain one-shot vibration. A desktop has no vibration motor, so the engine's
        // strongest impact pattern stands in for it; it does not ask the player's vibration
        // setting, which could not have loaded without the application container anyway.
        Haptics.Play(HapticPattern.HeavyImpact);
        global::Coilclash.Engine.SceneManager.LoadScene(0);
    }
}
