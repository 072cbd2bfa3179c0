namespace FernhollowEngine.Common.Data;

/// <summary>
/// Marks a component field or property whose text (or list of texts) is an object id, a key of the
/// object table; the content check reports ids the table does not have. Empty values are not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ObjectIdAttribute : Attribute;
