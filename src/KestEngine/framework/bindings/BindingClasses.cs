namespace FernhollowEngine.Common.Bindings;

/// <summary>Every binding class the registry creates, in creation order.</summary>
internal static class BindingClasses
{
    public static readonly IReadOnlyList<Type> InOrder =
    [
        typeof(AudioEventBindings),
        typeof(PauseBindings),
    ];
}
