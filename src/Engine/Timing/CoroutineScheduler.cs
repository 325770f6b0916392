/*
 * Drives each routine as a stack of iterators of which only the top one advances. Start runs the
 * first stretch through Step and lists the routine only if it is still unfinished; ResumeDue then
 * walks that list, asks IsWaitOver and calls Step again. Step stores in the coroutine what the
 * yielded value waits for, and IsWaitOver reads those same fields back. Stopping only sets
 * IsFinished, and the list shrinks nowhere but at the end of ResumeDue, so routine code may start
 * and stop routines while the pass is running.
 */
using System.Collections;

namespace Coilclash.Engine;

/// <summary>
/// Runs the routines of one engine context. A routine's first stretch runs inside StartCoroutine;
/// after that it resumes in the frame's routine pass once its wait is over. Routines end with their
/// owner: when it is destroyed or its object becomes inactive (disabling the behaviour alone does not stop them).
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly EngineContext _context;
    readonly List<Coroutine> _running = new();
    readonly List<AsyncOperation> _completeNextFrame = new();
    /// <summary>
    /// Holds the batch being completed, apart from the queue, so that an operation queued by a
    /// completion neither disturbs the loop nor completes before the next pass.
    /// </summary>
    readonly List<AsyncOperation> _completingNow = new();

    public CoroutineScheduler(EngineContext context) => _context = context;

    public int RunningCount => _running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _context.Log.Error($"Coroutine couldn't be started because '{owner.gameObject.name}' is inactive or destroyed.");
            return null;
        }
        var coroutine = new Coroutine(owner, routine);
        // Stepping comes before listing: if this routine starts another one here and yields it,
        // the other is listed first, so a later pass can finish it and resume this one in the same
        // frame.
        Step(coroutine);
        if (!coroutine.IsFinished) _running.Add(coroutine);
        return coroutine;
    }

    /// <summary>
    /// Only marks the routine. One that stops itself still runs on to its next yield, where Step
    /// sees the flag.
    /// </summary>
    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null) coroutine.IsFinished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner) coroutine.IsFinished = true;
        }
    }

    /// <summary>Completes an operation in the next routine pass (for work that has nothing to wait for).</summary>
    public void CompleteNextFrame(AsyncOperation operation) => _completeNextFrame.Add(operation);

    /// <summary>The frame's routine pass: resumes every routine whose wait is over.</summary>
    public void ResumeDue()
    {
        // Operations complete before the routines are looked at, so a routine already waiting for
        // one since an earlier frame resumes in this same pass.
        if (_completeNextFrame.Count > 0)
        {
            _completingNow.AddRange(_completeNextFrame);
            _completeNextFrame.Clear();
            foreach (var operation in _completingNow) operation.Complete();
            _completingNow.Clear();
        }

        int count = _running.Count; // routines started during the pass wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsFinished) continue;
            // Checked before the wait, so no more of the routine's code runs once the owner is
            // gone. Marking it finished also releases routines that wait for it.
            if (coroutine.OwnerGone)
            {
                coroutine.IsFinished = true;
                continue;
            }
            if (IsWaitOver(coroutine)) Step(coroutine);
        }
        _running.RemoveAll(static c => c.IsFinished);
    }

    bool IsWaitOver(Coroutine coroutine)
    {
        var time = _context.Time;
        // No wait ends in the frame it began: a yield in frame 10 resumes in frame 11 at the
        // earliest, even for a wait of 0 seconds, and a custom condition is not asked before then.
        if (time.frameCount <= coroutine.WaitFrame) return false;
        // Each cast relies on Step having set Wait and WaitTarget as a pair. Time waits end on the
        // first frame at or past the deadline: 0.05 s begun at 1.00 with frames of 0.02 s resumes
        // at 1.06.
        return coroutine.Wait switch
        {
            Coroutine.WaitKind.NextFrame => true,
            Coroutine.WaitKind.ScaledTime => time.PreciseTime >= coroutine.WaitUntilTime,
            Coroutine.WaitKind.RealTime => time.PreciseUnscaledTime >= coroutine.WaitUntilTime,
            Coroutine.WaitKind.Custom => !((CustomYieldInstruction)coroutine.WaitTarget!).keepWaiting,
            Coroutine.WaitKind.Routine => ((Coroutine)coroutine.WaitTarget!).IsFinished,
            Coroutine.WaitKind.Operation => ((AsyncOperation)coroutine.WaitTarget!).isDone,
            Coroutine.WaitKind.Handle => ((AsyncOperationHandleBase)coroutine.WaitTarget!).IsDone,
            _ => true,
        };
    }

    /// <summary>Runs the routine until it yields a wait or ends; nested iterators run inline.</summary>
    void Step(Coroutine coroutine)
    {
        var time = _context.Time;
        while (!coroutine.IsFinished)
        {
            var top = coroutine.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception exception)
            {
                // An exception ends the whole stack; the outer iterators get no chance to catch
                // what a nested one threw.
                coroutine.IsFinished = true;
                _context.ReportException(exception, $"a routine of {coroutine.Owner.GetType().Name} on '{coroutine.Owner.gameObject.name}'");
                return;
            }
            // The code just run may have stopped this routine or deactivated or destroyed its
            // owner; whatever it yielded is then dropped.
            if (coroutine.IsFinished || coroutine.OwnerGone)
            {
                coroutine.IsFinished = true;
                return;
            }
            if (!more)
            {
                // When a nested iterator ends, the loop goes straight on with the one that yielded
                // it, so no frame is lost in between.
                coroutine.Stack.Pop();
                if (coroutine.Stack.Count == 0) coroutine.IsFinished = true;
                continue;
            }

            coroutine.WaitFrame = time.frameCount;
            coroutine.WaitTarget = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    coroutine.Stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    coroutine.Wait = Coroutine.WaitKind.ScaledTime;
                    coroutine.WaitUntilTime = time.PreciseTime + wait.Seconds;
                    break;
                case WaitForSecondsRealtime wait:
                    coroutine.Wait = Coroutine.WaitKind.RealTime;
                    coroutine.WaitUntilTime = time.PreciseUnscaledTime + wait.Seconds;
                    break;
                case CustomYieldInstruction custom:
                    coroutine.Wait = Coroutine.WaitKind.Custom;
                    coroutine.WaitTarget = custom;
                    break;
                case Coroutine other:
                    coroutine.Wait = Coroutine.WaitKind.Routine;
                    coroutine.WaitTarget = other;
                    break;
                case AsyncOperation operation:
                    coroutine.Wait = Coroutine.WaitKind.Operation;
                    coroutine.WaitTarget = operation;
                    break;
                case AsyncOperationHandleBase handle:
                    coroutine.Wait = Coroutine.WaitKind.Handle;
                    coroutine.WaitTarget = handle;
                    break;
                // Null and any value of a type not listed above wait for one frame.
                default:
                    coroutine.Wait = Coroutine.WaitKind.NextFrame;
                    break;
            }
            return;
        }
    }
}
