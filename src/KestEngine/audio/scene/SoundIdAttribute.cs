namespace FernhollowEngine.Audio;

/// <summary>
/// Marks a component field whose text (or list of texts) is a sound id, a key of the clip table;
/// the content check reports ids the table does not have. Empty values are not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SoundIdAttribute : Attribute;
