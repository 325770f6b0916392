using Coilclash.Content;
using Coilclash.Services.AdNetwork;

namespace Coilclash.App;

/// <summary>Wires the simulated ad network in as the game's ad SDK, when the ads come from it, with the settings of the game's configuration.</summary>
static class AdNetworkSetup
{
    /// <summary>The network of this run, or null when the ads come from elsewhere; with the bot it also closes the ads, as a player would.</summary>
    public static SimulatedAdNetwork? Install(EngineContext context, CommandLineOptions options)
    {
        if (options.Ads != AdsMode.Simulated) return null;
        var config = context.Assets.Load<SimulatedAdNetworkConfig>(SimulatedAdNetworkConfig.AssetPath) ?? new SimulatedAdNetworkConfig();
        var network = SimulatedAdNetwork.Install(context, config);
        network.BotViewer = options.Bot;
        return network;
    }
}
