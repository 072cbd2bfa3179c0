using System.Globalization;
using System.Reflection;

namespace Engine2D;

/// <summary>
/// Calls what clip events name on the components of one object: on every component that has it,
/// the public method of that name marked [SceneCallable] with at most one parameter, given the
/// event's argument as that parameter's type. An event is looked up the first time it fires and
/// again only after the object's components changed; an event no component answers is logged once.
/// </summary>
internal sealed class AnimationEventCalls
{
    private readonly record struct Call(Component Target, MethodInfo Method, object?[]? Arguments);

    private readonly Component owner;
    private readonly Dictionary<AnimationEvent, Call[]> resolved = new(ReferenceEqualityComparer.Instance);
    private int componentCount = -1;

    public AnimationEventCalls(Component owner)
    {
        this.owner = owner;
    }

    public void Fire(AnimationEvent e, AnimationClip clip)
    {
        var components = owner.GameObject.Components;
        if (components.Count != componentCount)
        {
            resolved.Clear();
            componentCount = components.Count;
        }
        if (!resolved.TryGetValue(e, out var calls)) resolved[e] = calls = Resolve(e, clip);
        foreach (var call in calls)
        {
            if (call.Target.IsDestroyed) continue;
            try
            {
                call.Method.Invoke(call.Target, call.Arguments);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is not null)
            {
                Log.Error($"Событие «{e.Method}» клипа «{clip.Name}»: {call.Target.GetType().Name}.{e.Method} не удался: {failure.InnerException}", call.Target);
            }
        }
    }

    private Call[] Resolve(AnimationEvent e, AnimationClip clip)
    {
        var calls = new List<Call>();
        foreach (var target in owner.GameObject.Components)
        {
            if (target.IsDestroyed || SceneCallables.Find(target.GetType(), e.Method) is not { } method) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                calls.Add(new Call(target, method, null));
                continue;
            }
            if (Convert(e.Argument, parameters[0].ParameterType, out var argument)) calls.Add(new Call(target, method, [argument]));
            else Log.Error($"Событие «{e.Method}» клипа «{clip.Name}»: аргумент {e.Argument ?? "null"} не подходит к {target.GetType().Name}.{e.Method}({parameters[0].ParameterType.Name}).", target);
        }
        if (calls.Count == 0) Log.Warning($"Событие «{e.Method}» клипа «{clip.Name}»: у объекта «{owner.Name}» нет метода [SceneCallable] {e.Method}.", owner);
        return calls.ToArray();
    }

    /// <summary>The event's argument as a parameter of <paramref name="type"/>: numbers, texts, booleans and enum names convert.</summary>
    internal static bool Convert(object? value, Type type, out object? converted)
    {
        converted = null;
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null) return !type.IsValueType || plain != type;
        if (plain.IsInstanceOfType(value))
        {
            converted = value;
            return true;
        }
        try
        {
            if (plain.IsEnum && value is string name) return Enum.TryParse(plain, name, ignoreCase: false, out converted);
            if (value is not IConvertible || !(plain.IsPrimitive || plain == typeof(string) || plain == typeof(decimal))) return false;
            converted = System.Convert.ChangeType(value, plain, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
