namespace Engine2D;

/// <summary>
/// How a condition tests its parameter. A trigger takes <see cref="If"/> (it is set); a bool
/// <see cref="If"/> (true) or <see cref="IfNot"/> (false); an int <see cref="Equal"/>,
/// <see cref="NotEqual"/>, <see cref="Greater"/> or <see cref="Less"/>; a float <see cref="Greater"/> or <see cref="Less"/>.
/// </summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equal, NotEqual }

/// <summary>One test of a transition: <see cref="Parameter"/> against <see cref="Threshold"/> by <see cref="Mode"/>.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode = ConditionMode.If, float Threshold = 0f)
{
    /// <summary>Whether <paramref name="mode"/> can test a parameter of <paramref name="type"/>.</summary>
    public static bool Fits(ConditionMode mode, AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Trigger => mode == ConditionMode.If,
        AnimatorParameterType.Bool => mode is ConditionMode.If or ConditionMode.IfNot,
        AnimatorParameterType.Int => mode is ConditionMode.Equal or ConditionMode.NotEqual or ConditionMode.Greater or ConditionMode.Less,
        _ => mode is ConditionMode.Greater or ConditionMode.Less,
    };
}

/// <summary>
/// A way from one state to <see cref="To"/>, taken when all <see cref="Conditions"/> hold and, with an
/// <see cref="ExitTime"/>, once the state has played that many passes of its clip (0.5 half a pass, 1
/// a whole one). Taking it uses up the triggers it tests. With no conditions and no exit time it is
/// taken at once.
/// </summary>
public sealed record AnimatorTransition(string To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime = null);
