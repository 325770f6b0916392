/*
 * Pairs a hook before serialization with one after deserialization; implementers must supply both,
 * even if one is empty.
 */
namespace Coilclash.Engine;

public interface ISerializationCallbackReceiver { void OnBeforeSerialize(); void OnAfterDeserialize(); }
