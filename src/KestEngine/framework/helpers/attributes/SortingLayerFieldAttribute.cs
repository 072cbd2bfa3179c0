namespace FernhollowEngine.Common.Attributes;

/// <summary>Marks a text field that names a sorting layer, so the editor offers the layers. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerFieldAttribute : Attribute;
