namespace Coilclash.Content;

/// <summary>Choices about what the registered content is made of, taken once when it is registered.</summary>
public sealed record ContentOptions
{
    /// <summary>The content as shipped.</summary>
    public static ContentOptions Default { get; } = new();

    /// <summary>The player's dragon is steered by a simple bot instead of the joystick alone.</summary>
    public bool Bot { get; init; }

    /// <summary>What serves the ads: the simulated network (the game as shipped), the fake provider, or none.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Simulated;

    /// <summary>How the bot drives and presses on; its defaults when null.</summary>
    public Modules.PlayerBot.PlayerBotSettings? BotSettings { get; init; }

    /// <summary>
    /// Modules run after all of the game's own in every frame, before the one-frame components
    /// are removed, so that they see everything the frame produced (a tool watching the rounds).
    /// Each must be an engine object (a <see cref="ConfigAsset"/>) that provides systems.
    /// </summary>
    public IReadOnlyList<Modules.Root.ECS.ISystemsProvider> Observers { get; init; } = [];
}
