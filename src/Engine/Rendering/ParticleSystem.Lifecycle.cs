namespace Coilclash.Engine;

public sealed partial class ParticleSystem
{
    bool _enabledBefore;

    protected override void OnEnable()
    {
        var context = EngineContext.Current;
        ParticleSimulator.EnsureRunning(context);
        context.Registry.Of<ParticleSystem>().Add(this);
        if (_enabledBefore) return;
        _enabledBefore = true;
        // Children play on their own first enable, if they are set to.
        if (playOnAwake) Play(withChildren: false);
    }

    protected override void OnDisable() => EngineContext.Current.Registry.Of<ParticleSystem>().Remove(this);
}
