using System.Diagnostics.CodeAnalysis;

/// <summary>Look-ups on scene objects.</summary>
public static class GameObjectExtensions
{
    /// <summary>
    /// The <typeparamref name="T"/> on the object itself, or failing that on its nearest ancestor that
    /// has one. False, with no element, for a missing or destroyed object and when none has one.
    /// </summary>
    public static bool TryGetComponentInParent<T>(this GameObject? toGet, [NotNullWhen(true)] out T? element) where T : class
    {
        element = null;
        if (!EngineObject.IsAlive(toGet)) return false;
        element = toGet!.GetComponent<T>() ?? toGet.GetComponentInParent<T>();
        return element is not null;
    }
}
