namespace Coilclash.Engine.Tests.Particles;

/// <summary>
/// Builds particle systems the way content does: on an inactive object, configured, then activated.
/// The starting settings are quiet (no rate, no speed, no loop) so each test turns on only what it checks.
/// Frames last 1/16 s, which keeps every time and count exact in binary.
/// </summary>
internal static class ParticleFixture
{
    public const float Frame = 1f / 16f;

    public static TestGame NewGame(int seed = 1)
    {
        var game = new TestGame(seed);
        game.Host.FrameDelta = Frame;
        return game;
    }

    public static ParticleSystem Create(Action<ParticleSystem>? configure = null, Transform? parent = null, string name = "fx")
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.loop = false;
        system.duration = 1f;
        system.emissionRate = 0f;
        system.startSpeed = 0f;
        system.startLifetime = 1f;
        configure?.Invoke(system);
        go.SetActive(true);
        return system;
    }
}
