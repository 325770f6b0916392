using System.Diagnostics.CodeAnalysis;

// Members whose lower-case names the game's design documents and the ads and level modules' users
// know them by: Vector2Int keeps the engine vector vocabulary (zero, one); the ads facade and the
// MAX provider keep their published property names; the reflector's cache and the additive scene
// loader's scene state keep the names the module's design gives them.

// MaxSDKProvider
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Modules.Ads.MaxSDKProvider.interstitialRetryAttempt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Modules.Ads.MaxSDKProvider.rewardedRetryAttempt")]
// UAdsFacade
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Modules.Ads.UAdsFacade.interstitialShowDeciderInstance")]
// Vector2Int
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Modules.Coilclash.Data.Vector2Int.one")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Modules.Coilclash.Data.Vector2Int.zero")]
// AdditiveSceneLoadSpawner
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Modules.LevelSpawner.AdditiveSceneMode.AdditiveSceneLoadSpawner.initialScene")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Modules.LevelSpawner.AdditiveSceneMode.AdditiveSceneLoadSpawner.lastLoadedScene")]
// Reflector
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Modules.Root.ContainerComponentModel.Reflector.cachedFieldInfos")]
