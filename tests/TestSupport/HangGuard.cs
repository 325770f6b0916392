using System.Runtime.ExceptionServices;

namespace Coilclash.TestSupport;

/// <summary>
/// Runs work that must not block for ever (opening what may be a named pipe) on a thread of its
/// own, so that a hang fails the test instead of stopping the whole test run. The calling thread,
/// with the engine current on it, stays the test's.
/// </summary>
public static class HangGuard
{
    public static T Run<T>(Func<T> work, TimeSpan timeout, string what)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true };
        thread.Start();
        if (!thread.Join(timeout)) throw new TimeoutException($"{what} did not finish within {timeout.TotalSeconds:0} s: it hangs.");
        failure?.Throw();
        return result;
    }
}
