using Modules.Root.ECS;

namespace Modules.PlayerBot;

/// <summary>
/// The bot's entry into the ECS root: the "PlayerBot" group with the system that drives the
/// player's dragon by overwriting the joystick's reading, and the one that presses the start and
/// result screens. Put it right after the joystick's group,
/// so that the player's steering reads the bot's stick in the same frame.
/// </summary>
public sealed class PlayerBotProvider : ConfigAsset, ISystemsProvider
{
    public const string GroupName = "PlayerBot";

    [SerializeField] internal PlayerBotSettings _settings = new();

    public PlayerBotSettings Settings => _settings;

    public EcsSystems GetSystems(EcsWorld world, EcsSystems endFrame, EcsSystems mainSystems) =>
        new EcsSystems(world, GroupName).Add(new PlayerBotSystem(_settings)).Add(new PlayerBotButtonsSystem(_settings));
}
