namespace FernhollowEngine.Common.Json;

/// <summary>A parameter text lacks values that its effect needs.</summary>
public sealed class MissingParametersException : Exception
{
    public MissingParametersException(IReadOnlyList<string> names, string source)
        : base($"Нет обязательных параметров {string.Join(", ", names)} в {source}")
    {
        Names = names;
    }

    /// <summary>The missing names, in the order they were asked for.</summary>
    public IReadOnlyList<string> Names { get; }
}
