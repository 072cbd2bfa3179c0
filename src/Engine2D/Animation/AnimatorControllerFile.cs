/*
 * Turns a controller's JSON into an AnimatorController in two stages. AnimationFile.Read first
 * fills plain data classes in which a name, clip or list entry may be null. Read then builds
 * parameters, states and transitions from them, leaving out entries that lack a required name, and
 * notes in one shared map the JSON token each part came from. Checks between parts, such as
 * whether a transition's target exists, are left to the controller's constructor, which reports
 * through a callback that looks the part up in that map, so the map has to be filled before the
 * constructor is called.
 */
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Reads an animator controller file for the game and the content check alike; the controller is
/// named after its file. Every fault is reported at its line: a state's missing clip, a transition
/// to a state that is not there, a condition on a parameter that is not there or of a kind its test
/// does not fit; the part at fault is left out and the rest is made.
/// </summary>
internal static class AnimatorControllerFile
{
    /// <summary>
    /// The initialisers in these data classes are what remains when a key is absent or its value
    /// fails to read. The key names are repeated as strings in the calls to AnimationFile.Written;
    /// if the two drift apart, faults land on the nearest enclosing value instead.
    /// </summary>
    private sealed class ControllerData
    {
        public int Format { get; set; }
        public List<ParameterData?> Parameters { get; set; } = [];
        public string? DefaultState { get; set; }
        public List<StateData?> States { get; set; } = [];
        public List<TransitionData?> AnyState { get; set; } = [];
    }

    private sealed class ParameterData
    {
        public string? Name { get; set; }
        public AnimatorParameterType Type { get; set; }
        /// <summary>
        /// Held as object so that Parameter can compare the kind of value written with the declared
        /// type.
        /// </summary>
        public object? Default { get; set; }
    }

    private sealed class StateData
    {
        public string? Name { get; set; }
        public AnimationClip? Clip { get; set; }
        public float Speed { get; set; } = 1f;
        public string? SpeedParameter { get; set; }
        public List<TransitionData?> Transitions { get; set; } = [];
        public List<StateBehaviour?> Behaviours { get; set; } = [];
        public DirectionsData? Directions { get; set; }
    }

    private sealed class DirectionsData
    {
        public string? X { get; set; }
        public string? Y { get; set; }
        public List<DirectionClipData?> Clips { get; set; } = [];
    }

    private sealed class DirectionClipData
    {
        public Vector2 Direction { get; set; }
        public AnimationClip? Clip { get; set; }
    }

    private sealed class TransitionData
    {
        public string? To { get; set; }
        public List<ConditionData?> Conditions { get; set; } = [];
        public float? ExitTime { get; set; }
    }

    private sealed class ConditionData
    {
        public string? Parameter { get; set; }
        /// <summary>
        /// If suits only triggers and bools, so a condition on an int or float has to name its mode
        /// or the controller reports it and drops the transition.
        /// </summary>
        public ConditionMode Mode { get; set; } = ConditionMode.If;
        public float Value { get; set; }
    }

    /// <summary>
    /// Null only when the file is not one JSON object; with any other fault a controller still
    /// comes back, so callers learn of faults from errors.
    /// </summary>
    public static AnimatorController? Read(string fullPath, string display, ContentErrors errors)
    {
        var (data, json) = AnimationFile.Read<ControllerData>(fullPath, display, errors);
        if (data is null) return null;
        // Each part made from the file remembers where it was written, for the faults found in building.
        var written = new Dictionary<object, JToken?>(ReferenceEqualityComparer.Instance);
        var parameters = new List<AnimatorParameter>();
        for (var i = 0; i < data.Parameters.Count; i++)
        {
            // The same i indexes the data list and the JSON array, which is why null entries are
            // skipped inside the loop and not filtered out beforehand.
            var at = AnimationFile.Written(json, "parameters", i);
            if (Parameter(data.Parameters[i], at, display, errors) is not { } p) continue;
            parameters.Add(p);
            written[p] = at;
        }
        var states = new List<AnimatorState>();
        for (var i = 0; i < data.States.Count; i++)
        {
            var at = AnimationFile.Written(json, "states", i);
            if (data.States[i] is not { } s) continue;
            if (string.IsNullOrEmpty(s.Name))
            {
                errors.Add(display, at, "a state needs a \"name\"");
                continue;
            }
            // A state without a clip is kept, so transitions to it still resolve. Null behaviours
            // are dropped because each animator calls Copy on every one during its set-up.
            var state = new AnimatorState(s.Name, s.Clip)
            {
                Speed = s.Speed,
                SpeedParameter = s.SpeedParameter,
                Transitions = Transitions(s.Transitions, AnimationFile.Written(at, "transitions"), written, display, errors),
                Behaviours = s.Behaviours.OfType<StateBehaviour>().ToArray(),
                Directions = Directions(s.Directions, AnimationFile.Written(at, "directions"), display, errors),
            };
            states.Add(state);
            // The controller reports a repeated name, a bad speed parameter and bad directions
            // against the state itself, so all of these show at its name.
            written[state] = AnimationFile.Written(at, "name");
        }
        var anyState = Transitions(data.AnyState, AnimationFile.Written(json, "anyState"), written, display, errors);
        // Cuts by length alone, so display has to end with the controller suffix:
        // "animation/villager.controller.json" gives "villager".
        var name = Path.GetFileName(display)[..^AnimationAssets.ControllerSuffix.Length];
        // What is not a part of the file (no state, no such default state) is a fault of the whole, at its default state.
        var defaultAt = AnimationFile.Written(json, "defaultState");
        // Called while the constructor runs. Faults of the whole are reported with the controller
        // as the part, which is never in the map, so they fall to defaultAt: the root object when
        // the file has no "defaultState".
        return new AnimatorController(name, parameters, states, anyState, data.DefaultState,
            (problem, part) => errors.Add(display, written.GetValueOrDefault(part, defaultAt), problem));
    }

    private static AnimatorParameter? Parameter(ParameterData? p, JToken? at, string display, ContentErrors errors)
    {
        if (p is null) return null;
        if (string.IsNullOrEmpty(p.Name))
        {
            errors.Add(display, at, "a parameter needs a \"name\"");
            return null;
        }
        // No default suits every type and is all a trigger may have. A float accepts 3 as well as
        // 3.5, while an int refuses 3.5.
        var fits = (p.Type, p.Default) switch
        {
            (_, null) => true,
            (AnimatorParameterType.Bool, bool) => true,
            (AnimatorParameterType.Float, long or double) => true,
            (AnimatorParameterType.Int, long) => true,
            _ => false,
        };
        if (!fits)
        {
            var kind = p.Type switch { AnimatorParameterType.Bool => "true or false", AnimatorParameterType.Int => "a whole number", AnimatorParameterType.Float => "a number", _ => "nothing" };
            errors.Add(display, AnimationFile.Written(at, "default"), $"the default of the {p.Type.ToString().ToLowerInvariant()} \"{p.Name}\" must be {kind}");
            return null;
        }
        // One float carries the default of every type: true becomes 1, a whole 3 becomes 3, and
        // false or no default becomes 0.
        var value = p.Default switch { bool flag => flag ? 1f : 0f, long whole => whole, double number => (float)number, _ => 0f };
        return new AnimatorParameter(p.Name, p.Type, value);
    }

    /// <summary>The clips by direction; a clip that is missing was reported where it is named and is left out.</summary>
    private static DirectionalClips? Directions(DirectionsData? d, JToken? at, string display, ContentErrors errors)
    {
        // With null here, the state plays its own clip whatever its parameters say.
        if (d is null) return null;
        if (string.IsNullOrEmpty(d.X) || string.IsNullOrEmpty(d.Y))
        {
            errors.Add(display, at, "the directions name the float parameters \"x\" and \"y\" they face by");
            return null;
        }
        // If no clip is left, the empty list still goes to the controller, which reports it and
        // compiles the state without directions.
        var clips = d.Clips.Where(c => c?.Clip is not null).Select(c => new DirectionalClip(c!.Direction, c.Clip!)).ToArray();
        return new DirectionalClips(d.X, d.Y, clips);
    }

    private static AnimatorTransition[] Transitions(List<TransitionData?> list, JToken? at, Dictionary<object, JToken?> written, string display, ContentErrors errors)
    {
        var result = new List<AnimatorTransition>();
        for (var i = 0; i < list.Count; i++)
        {
            var tAt = AnimationFile.Written(at, i);
            if (list[i] is not { } t) continue;
            if (string.IsNullOrEmpty(t.To))
            {
                errors.Add(display, tAt, "a transition names the state it goes \"to\"");
                continue;
            }
            var conditions = new List<AnimatorCondition>();
            for (var j = 0; j < t.Conditions.Count; j++)
            {
                var cAt = AnimationFile.Written(tAt, "conditions", j);
                if (t.Conditions[j] is not { } c) continue;
                if (string.IsNullOrEmpty(c.Parameter))
                {
                    errors.Add(display, cAt, "a condition names the \"parameter\" it tests");
                    continue;
                }
                var condition = new AnimatorCondition(c.Parameter, c.Mode, c.Value);
                conditions.Add(condition);
                // Conditions are records, so two written alike are equal; the map compares by
                // reference to keep a separate place for each.
                written[condition] = AnimationFile.Written(cAt, "parameter");
            }
            // The target is not looked up here, since it may be a state further down the file that
            // has not been read yet.
            var transition = new AnimatorTransition(t.To, conditions, t.ExitTime);
            result.Add(transition);
            written[transition] = AnimationFile.Written(tAt, "to");
        }
        return result.ToArray();
    }
}
