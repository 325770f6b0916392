using System.Reflection;

namespace UICoreECS;

/// <summary>
/// A listener of a <see cref="ScreenEvent"/> set up with the content: a public parameterless method
/// of an object, by name. It is saved with its object, so a copy of a screen calls the copy of its
/// target.
/// </summary>
[Serializable]
public sealed class ScreenEventCall
{
    public EngineObject? Target;
    public string MethodName = "";

    // Looked up on first use; a private field, so not part of the saved state.
    MethodInfo? _method;
    Type? _methodOwner;

    public ScreenEventCall() { }

    public ScreenEventCall(EngineObject target, string methodName)
    {
        Target = target;
        MethodName = methodName;
    }

    /// <summary>The method to call on <paramref name="target"/>, or null when its type has none by that name.</summary>
    internal static MethodInfo? FindMethod(EngineObject target, string methodName)
        => target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);

    /// <summary>Calls the method; a target that is gone or lacks the method is reported and skipped.</summary>
    internal void Invoke(EngineObject? owner, string eventName)
    {
        var target = Target;
        if (target is null || target.IsDestroyed)
        {
            Debug.LogError($"<color=darkblue>UICore:</color> a listener of {ScreenEvent.Describe(owner, eventName)} has no target (or it was destroyed); '{MethodName}' is not called.");
            return;
        }
        if (_method is null || _methodOwner != target.GetType())
        {
            _method = FindMethod(target, MethodName);
            _methodOwner = target.GetType();
        }
        if (_method is null)
        {
            Debug.LogError($"<color=darkblue>UICore:</color> {target.GetType().Name} '{target.name}' has no public method {MethodName}() for {ScreenEvent.Describe(owner, eventName)}.");
            return;
        }
        _method.Invoke(target, null);
    }
}
