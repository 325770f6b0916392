using System.Reflection;

namespace Coilclash.Engine;

public sealed partial class EngineContext
{
    bool _booted;
    (Assembly[] Assemblies, Task<List<(MethodInfo Method, RuntimeInitializeLoadType LoadType)>> Search)? _hookSearch;

    /// <summary>
    /// Starts looking for the start-up hooks of <paramref name="hookAssemblies"/> on a worker thread
    /// (it looks through every type of them), so that a later <see cref="Boot"/> with the same
    /// assemblies finds them ready; what it finds wrong is reported by <see cref="Boot"/>.
    /// </summary>
    public void PrepareBoot(IEnumerable<Assembly> hookAssemblies)
    {
        if (_booted || _hookSearch is not null) return;
        Assembly[] assemblies = [.. hookAssemblies];
        _hookSearch = (assemblies, Task.Run(() => FindHooks(assemblies)));
    }

    /// <summary>
    /// Starts the game: runs the start-up hooks found in <paramref name="hookAssemblies"/> (reset
    /// hooks, then those before the first scene), loads build index <paramref name="firstScene"/>,
    /// then runs the hooks meant for after it.
    /// </summary>
    public void Boot(IEnumerable<Assembly> hookAssemblies, int firstScene = 0)
    {
        if (_booted) throw new InvalidOperationException("The engine was already started.");
        _booted = true;
        using var _ = MakeCurrent();
        var hooks = TakeHooks(hookAssemblies);
        RunHooks(hooks, RuntimeInitializeLoadType.SubsystemRegistration);
        RunHooks(hooks, RuntimeInitializeLoadType.BeforeSceneLoad);
        Scenes.LoadScene(firstScene);
        Scenes.ApplyPendingLoad();
        RunHooks(hooks, RuntimeInitializeLoadType.AfterSceneLoad);
    }

    List<(MethodInfo Method, RuntimeInitializeLoadType LoadType)> TakeHooks(IEnumerable<Assembly> hookAssemblies)
    {
        Assembly[] assemblies = [.. hookAssemblies];
        var search = _hookSearch;
        _hookSearch = null;
        if (search is { } started && started.Assemblies.SequenceEqual(assemblies)) return started.Search.GetAwaiter().GetResult();
        return FindHooks(assemblies);
    }

    static List<(MethodInfo Method, RuntimeInitializeLoadType LoadType)> FindHooks(IEnumerable<Assembly> assemblies)
    {
        var hooks = new List<(MethodInfo, RuntimeInitializeLoadType)>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var attribute = method.GetCustomAttribute<RuntimeInitializeOnLoadMethodAttribute>();
                    if (attribute is null) continue;
                    if (method.GetParameters().Length != 0 || method.IsGenericMethodDefinition)
                        throw new InvalidOperationException($"Start-up hook {type.FullName}.{method.Name} must be static and take no parameters.");
                    hooks.Add((method, attribute.LoadType));
                }
            }
        }
        // A stable order across runs: by type, then method name.
        hooks.Sort(static (a, b) => string.CompareOrdinal(
            a.Item1.DeclaringType!.FullName + "." + a.Item1.Name,
            b.Item1.DeclaringType!.FullName + "." + b.Item1.Name));
        return hooks;
    }

    void RunHooks(List<(MethodInfo Method, RuntimeInitializeLoadType LoadType)> hooks, RuntimeInitializeLoadType loadType)
    {
        foreach (var (method, type) in hooks)
        {
            if (type != loadType) continue;
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException exception)
            {
                ReportException(exception.InnerException ?? exception, $"start-up hook {method.DeclaringType!.Name}.{method.Name}");
            }
        }
    }
}
