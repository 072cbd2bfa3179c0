namespace FernhollowEngine.Common.Attributes;

/// <summary>Marks a point field that the editor lets the author drag in the scene view. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Vector3HandleAttribute : Attribute;
