namespace Coilclash.Engine;

/// <summary>
/// Implemented by types that keep a stored form beside a runtime form, such as a dictionary saved as
/// two parallel lists of keys and values. Whoever fills the stored form (the configuration reader)
/// calls <see cref="OnAfterDeserialize"/> once it is complete, so the runtime form can be rebuilt;
/// whoever writes it out calls <see cref="OnBeforeSerialize"/> first, so the stored form is current.
/// </summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Brings the stored form up to date with the runtime form before it is written.</summary>
    void OnBeforeSerialize();

    /// <summary>Rebuilds the runtime form from the stored form that was just filled.</summary>
    void OnAfterDeserialize();
}
