namespace Coilclash.Engine;

/// <summary>
/// Advances every enabled particle system once per frame, after LateUpdate, so that particles follow
/// the poses the frame ended with. One per engine, made when the first particle system is enabled.
/// </summary>
internal sealed class ParticleSimulator : IFrameStageHandler
{
    static readonly EngineLocal<ParticleSimulator> _instance = new(static context =>
    {
        var simulator = new ParticleSimulator(context);
        context.AddStage(FrameStage.AfterLateUpdate, simulator);
        return simulator;
    });

    readonly ComponentSet<ParticleSystem> _systems;

    ParticleSimulator(EngineContext context) => _systems = context.Registry.Of<ParticleSystem>();

    public static void EnsureRunning(EngineContext context) => _instance.GetOrCreate(context);

    public void Run(EngineContext context)
    {
        float scaled = context.Time.deltaTime;
        float unscaled = context.Time.unscaledDeltaTime;
        var random = context.Random;
        for (int i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            system.Simulate(system.useUnscaledTime ? unscaled : scaled, random);
        }
    }
}
