using System.Collections;

namespace Coilclash.Engine;

/// <summary>
/// A routine started by a behaviour: an iterator resumed by the engine once per frame or after its
/// wait. A routine can wait for another with <c>yield return otherCoroutine</c>.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Epoch = owner.gameObject.InactiveEpoch;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal int Epoch { get; }
    internal Stack<IEnumerator> Stack { get; } = new();

    /// <summary>True once the routine ended, was stopped or lost its owner.</summary>
    public bool IsFinished { get; internal set; }

    internal WaitKind Wait;
    internal int WaitFrame;
    internal double WaitUntilTime;
    internal object? WaitTarget;

    /// <summary>The owner was destroyed or its object went inactive since the routine started.</summary>
    internal bool OwnerGone => Owner.IsDestroyed || Owner.gameObject.InactiveEpoch != Epoch;

    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Custom, Routine, Operation, Handle }
}
