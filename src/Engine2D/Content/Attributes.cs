namespace Engine2D;

/// <summary>Lets content set a non-public field or property of a component or settings asset.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>Keeps a public member out of content: files cannot set it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NonSerializedFieldAttribute : Attribute;

/// <summary>Marks a public method that a scene's action list may call (with at most one argument).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneCallableAttribute : Attribute;
