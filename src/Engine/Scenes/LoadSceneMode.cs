namespace Coilclash.Engine;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene (objects kept with DontDestroyOnLoad survive).</summary>
    Single,

    /// <summary>Adds the scene to the loaded ones.</summary>
    Additive,
}
