/*
 * Drives one frame of the engine and lets modules hook work into four points of it. Handlers wait
 * in one list per stage; RunFrame makes this engine current, takes the subsystems through a fixed
 * order and runs each list at its point. A handler's exception goes to ReportException, which
 * under the Rethrow policy ends the frame early.
 */
namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    readonly List<IFrameStageHandler> _fixedStepStages = new();
    readonly List<IFrameStageHandler> _beforeUpdateStages = new();
    readonly List<IFrameStageHandler> _beforeLateUpdateStages = new();
    readonly List<IFrameStageHandler> _afterLateUpdateStages = new();

    /// <summary>Adds an engine module's work at a point of the frame; handlers of one stage run in the order added.</summary>
    public void AddStage(FrameStage stage, IFrameStageHandler handler) => StageList(stage).Add(handler);

    public void RemoveStage(FrameStage stage, IFrameStageHandler handler) => StageList(stage).Remove(handler);

    List<IFrameStageHandler> StageList(FrameStage stage) => stage switch
    {
        FrameStage.FixedStep => _fixedStepStages,
        FrameStage.BeforeUpdate => _beforeUpdateStages,
        FrameStage.BeforeLateUpdate => _beforeLateUpdateStages,
        _ => _afterLateUpdateStages,
    };

    /// <summary>
    /// Runs one frame: input, clocks, fixed steps, Start and Update, routines and delayed calls,
    /// tweens, LateUpdate and particles, destruction and scene changes, then drawing.
    /// </summary>
    public void RunFrame(IPlatformBackend backend, float realDeltaSeconds)
    {
        using var _ = MakeCurrent();

        Input.BeginFrame();
        backend.PollInput(this);

        Time.BeginFrame(realDeltaSeconds);

        while (Time.FixedStepDue())
        {
            Time.AdvanceFixedStep();
            Time.inFixedTimeStep = true;
            try
            {
                Objects.RunFixedUpdates();
                RunStages(_fixedStepStages);
            }
            finally
            {
                // Cleared in a finally because an exception can escape under the Rethrow policy,
                // and the flag would otherwise stay set after the fixed step.
                Time.inFixedTimeStep = false;
            }
        }

        Objects.RunStarts();
        RunStages(_beforeUpdateStages);
        Objects.RunUpdates();

        Scenes.AdvanceOperations();
        Assets.AdvanceLoads();
        Coroutines.ResumeDue();
        Invokes.RunDue();

        RunStages(_beforeLateUpdateStages);
        Objects.RunLateUpdates();
        RunStages(_afterLateUpdateStages);

        // Queued destruction comes before a pending scene load, and both come before Draw, so the
        // picture of this frame already reflects them.
        Objects.ProcessDestroyQueue();
        Scenes.ApplyPendingLoad();

        backend.Draw(this);
        FrameStats.Record(realDeltaSeconds);
    }

    void RunStages(List<IFrameStageHandler> stages)
    {
        // Counting by index lets a handler add another to the same stage: the new one runs in this
        // pass, where foreach would throw.
        for (int i = 0; i < stages.Count; i++)
        {
            try
            {
                stages[i].Run(this);
            }
            catch (Exception exception)
            {
                ReportException(exception, stages[i].GetType().Name);
            }
        }
    }
}
