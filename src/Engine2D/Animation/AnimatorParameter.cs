namespace Engine2D;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>
/// A named value of an animator controller that transitions test. Each animator keeps its own
/// values, starting at <see cref="Default"/> (for a bool, true when not 0; a trigger starts unset).
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0f);
