namespace Coilclash.Engine;

/// <summary>Points in the frame where engine modules (physics, the UI event system, tweens) do their work.</summary>
public enum FrameStage
{
    /// <summary>Inside every fixed step, after the behaviours' FixedUpdate: the physics step and its contact callbacks.</summary>
    FixedStep,

    /// <summary>After Start, before Update: pointer events of the user interface.</summary>
    BeforeUpdate,

    /// <summary>After routines and delayed calls, before LateUpdate: tweens.</summary>
    BeforeLateUpdate,

    /// <summary>After LateUpdate, before destruction and drawing: particle simulation, which follows the final poses.</summary>
    AfterLateUpdate,
}

/// <summary>Work an engine module does at its <see cref="FrameStage"/> every frame (or every fixed step).</summary>
public interface IFrameStageHandler
{
    void Run(EngineContext context);
}
