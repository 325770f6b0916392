using System.Collections;

namespace Coilclash.Engine;

public abstract partial class Behaviour
{
    /// <summary>Starts a routine; it runs at once up to its first yield. Null (and an error in the log) when the object is inactive.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => EngineContext.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => EngineContext.Current.Coroutines.Stop(routine);

    public void StopAllCoroutines() => EngineContext.Current.Coroutines.StopAll(this);

    /// <summary>Calls this behaviour's parameterless method <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => EngineContext.Current.Invokes.Invoke(this, methodName, time, 0f);

    /// <summary>Like Invoke, then again every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (!(repeatRate > 0f)) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "The repeat rate must be longer than 0.");
        EngineContext.Current.Invokes.Invoke(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => EngineContext.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineContext.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => EngineContext.Current.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => EngineContext.Current.Invokes.IsInvoking(this, methodName);
}
