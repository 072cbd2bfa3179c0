namespace QXLocalizationSystem;

/// <summary>
/// Marks a field or property whose text (or list of texts) is a localization key; the content
/// check reports keys that a language sheet lacks. Empty values are not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizeTagAttribute : Attribute;
