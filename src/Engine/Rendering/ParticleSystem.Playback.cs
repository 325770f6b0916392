namespace Coilclash.Engine;

public sealed partial class ParticleSystem
{
    bool _playing;
    bool _emitting;
    float _time;
    float _delayLeft;

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>. A system that does not loop stays playing
    /// after its duration until its last particle has died, then stops by itself.
    /// </summary>
    public bool isPlaying => _playing;

    /// <summary>True while playing and still within its emission (start delay included).</summary>
    public bool isEmitting => _emitting;

    /// <summary>Not playing: never started, stopped, or finished. Particles may still be finishing their lives.</summary>
    public bool isStopped => !_playing;

    /// <summary>Seconds into the current cycle; 0 before the first emission and after a stop.</summary>
    public float time => _time;

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing carries on unchanged.</summary>
    public void Play(bool withChildren = true) => Apply(Command.Play, withChildren, default);

    /// <summary>Stops emitting; with <see cref="ParticleSystemStopBehavior.StopEmittingAndClear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
        => Apply(Command.Stop, withChildren, stopBehavior);

    /// <summary>Removes every live particle; playing systems keep emitting.</summary>
    public void Clear(bool withChildren = true) => Apply(Command.Clear, withChildren, default);

    /// <summary>True while the system (or, with children, any system below it) has live particles or is emitting.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_particleCount > 0 || _emitting) return true;
        return withChildren && AnyChildAlive(transform);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (up to <see cref="maxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var random = EngineContext.Current.Random;
        var frame = new ParticleSpaceFrame(transform, simulationSpace, gravityModifier);
        int first = _particleCount;
        for (int i = 0; i < count; i++) EmitOne(0f, random, frame);
        RefreshWorldPositions(first, frame);
    }

    enum Command { Play, Stop, Clear }

    void Apply(Command command, bool withChildren, ParticleSystemStopBehavior stopBehavior)
    {
        ApplySelf(command, stopBehavior);
        if (withChildren) ApplyToChildren(transform, command, stopBehavior);
    }

    // Walks the tree by hand, inactive children included, so that playing or stopping an effect allocates nothing.
    static void ApplyToChildren(Transform parent, Command command, ParticleSystemStopBehavior stopBehavior)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var components = child.gameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem system && !system.IsDestroyed) system.ApplySelf(command, stopBehavior);
            }
            ApplyToChildren(child, command, stopBehavior);
        }
    }

    static bool AnyChildAlive(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var components = child.gameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem system && !system.IsDestroyed && system.IsAlive(false)) return true;
            }
            if (AnyChildAlive(child)) return true;
        }
        return false;
    }

    void ApplySelf(Command command, ParticleSystemStopBehavior stopBehavior)
    {
        switch (command)
        {
            case Command.Play:
                if (_playing) return;
                _playing = true;
                _emitting = true;
                _time = 0f;
                _delayLeft = MathF.Max(0f, startDelay);
                _emissionCarry = 0f;
                break;
            case Command.Stop:
                _playing = false;
                _emitting = false;
                _time = 0f;
                if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) _particleCount = 0;
                break;
            case Command.Clear:
                _particleCount = 0;
                break;
        }
    }
}
