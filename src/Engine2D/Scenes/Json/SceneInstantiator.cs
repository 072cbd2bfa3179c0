/*
 * Builds the tree of scene objects from parsed nodes in two passes. Build handles a plain object
 * and its children, and hands a prefab instance to BuildInstance, which goes through BuildPrefab
 * back into Build, so the passes nest as deep as the files do. On the way, each object and
 * component with an id is recorded under a scoped key, and field values that need other objects
 * are queued. ResolveReferences then works through the queue using those keys, so it has to run
 * after the last Build whose objects may be referred to. Errors go to the shared ContentErrors
 * list.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Turns object nodes into scene objects: creates objects and components, sets the field values
/// written in the file, expands prefab instances (a variant on top of its base) with their
/// overrides, and, once everything of the file exists, resolves references ({"$ref": "objectId"}
/// or {"$ref": "objectId#componentId"}).
/// Every problem is reported with its file and line and the rest still builds.
/// </summary>
internal sealed class SceneInstantiator
{
    /// <summary>
    /// A field whose value waits for the second pass. Scope is the scope of the object or override
    /// that wrote the value, where the search for its target starts; File is the file the value
    /// stands in, so a late error still points at the right place.
    /// </summary>
    private sealed record Pending(object Target, ContentMember Member, JToken Value, string Scope, string File);

    private readonly ContentErrors errors;
    private readonly PrefabLibrary prefabs;
    private readonly ContentValueReader values;
    /// <summary>
    /// Keyed by scope plus object id. An object "label" inside an instance "ok" is "ok/label", so
    /// two instances of one prefab don't clash. An instance's root is found both as "ok" and, when
    /// it has an id in the prefab, under that id in "ok/".
    /// </summary>
    private readonly Dictionary<string, GameObject> objects = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by scope, object id, "#" and component id, as in "ok/label#text". The object part is
    /// the id the component was added under, so a component of a prefab's plain root is found
    /// through the root's own id inside the instance, not through the instance's id.
    /// </summary>
    private readonly Dictionary<string, Component> components = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in the order the values were met. A prefab's fields are queued before the overrides on
    /// top of them, so when both write a reference to one field, the override is set last and wins.
    /// </summary>
    private readonly List<Pending> pending = new();
    /// <summary>
    /// Paths of the prefabs being built right now, innermost on top. A variant and its base are
    /// both on it while the base is built.
    /// </summary>
    private readonly Stack<string> prefabChain = new();
    /// <summary>
    /// Numbers the instances without an id, across all scopes of this instantiator, so that each
    /// gets a scope of its own.
    /// </summary>
    private int anonymousInstances;

    public SceneInstantiator(ContentErrors errors, PrefabLibrary prefabs)
    {
        this.errors = errors;
        this.prefabs = prefabs;
        values = new ContentValueReader(errors);
    }

    /// <summary>
    /// Returns null only for a prefab instance that could not be built; a plain object is created
    /// whatever errors its keys have. The scope is empty for objects of the outermost file and
    /// otherwise ends in "/".
    /// </summary>
    public GameObject? Build(ObjectNode node, string file, Scene scene, Transform? parent, string scope = "")
    {
        if (node.Prefab is not null) return BuildInstance(node, file, scene, parent, scope);

        var go = new GameObject(ContentTokens.Text(node.Source, "name", file, errors) ?? node.Id ?? "GameObject", scene);
        // Parented before the object keys are applied, because the written position, rotation and
        // scale are local to the parent.
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        // On a duplicate id the first object keeps the key, so references reach that one; the
        // second is still built.
        if (node.Id is not null && !objects.TryAdd(scope + node.Id, go))
            errors.Add(file, node.Line, $"duplicate object id \"{node.Id}\"");
        // Object keys come before components, so an object written as inactive is already inactive
        // when its components are added.
        ApplyObjectKeys(go, node.Source, file);
        AddComponents(go, node.Id, node.Components, scope, file);
        foreach (var child in node.Children) Build(child, file, scene, go.Transform, scope);
        return go;
    }

    /// <summary>Resolves every reference collected so far; call once the whole file is built.</summary>
    public void ResolveReferences()
    {
        foreach (var p in pending)
        {
            // A null result is either a reported failure, which leaves the field with the value it
            // had, or a null written in the file, which is set.
            var value = ResolveValue(p);
            if (value is not null || p.Value.Type == JTokenType.Null) Set(p.Member, p.Target, value, p.Value, p.File);
        }
        // The recorded objects and components stay, so a later Build can refer to them; only the
        // queue starts afresh.
        pending.Clear();
    }

    /// <summary>
    /// Takes the full scoped key, such as "ok/label"; null when no object was recorded under it.
    /// </summary>
    public GameObject? FindObject(string path) => objects.GetValueOrDefault(path);

    private GameObject? BuildInstance(ObjectNode node, string file, Scene scene, Transform? parent, string scope)
    {
        var prefab = prefabs.Get(node.Prefab!, errors, file, node.Line);
        if (prefab is null) return null;

        // In scope "a/", an instance with id "b" gets "a/b/", and one without an id gets "a/#0/".
        // A reference is cut at its first "#", so objects inside an instance without an id can be
        // named from within it but not from around it.
        var instanceScope = $"{scope}{node.Id ?? "#" + anonymousInstances++}/";
        var root = BuildPrefab(prefab, file, node.Line, scene, parent, instanceScope);
        if (root is null) return null;

        // Recorded in the surrounding scope, so the file that places the instance can refer to its
        // root by the instance's id.
        if (node.Id is not null && !objects.TryAdd(scope + node.Id, root))
            errors.Add(file, node.Line, $"duplicate object id \"{node.Id}\"");
        // The instance's own name, keys and overrides come after everything BuildPrefab applied,
        // so the outermost file has the last word. What it leaves out stays as the prefab made it.
        root.Name = ContentTokens.Text(node.Source, "name", file, errors) ?? root.Name;
        ApplyObjectKeys(root, node.Source, file);
        if (node.Source[SceneFileReader.OverridesKey] is JObject overrides) ApplyOverrides(overrides, prefab, root, scene, instanceScope, file);
        else if (node.Source[SceneFileReader.OverridesKey] is { } notOverrides) errors.Add(file, notOverrides, $"\"overrides\" must be an object, not {ContentTokens.Kind(notOverrides)}{ContentTokens.At(notOverrides)}");
        return root;
    }

    /// <summary>
    /// The objects of a prefab in <paramref name="instanceScope"/>. A variant builds its base in the
    /// same scope, so its overrides, and those of the instance, name the base's objects by their ids.
    /// </summary>
    private GameObject? BuildPrefab(PrefabLibrary.Prefab prefab, string file, IJsonLineInfo? at, Scene scene, Transform? parent, string instanceScope)
    {
        // PrefabLibrary finds cycles of bases only. A prefab that has an instance of itself among
        // its children, directly or through another prefab, shows up here, and without this check
        // the building would never end.
        if (prefabChain.Contains(prefab.Path))
        {
            errors.Add(file, at, $"prefab \"{prefab.Path}\" contains itself");
            return null;
        }
        prefabChain.Push(prefab.Path);
        // The recursion goes down to the prefab with a real root, then overrides are applied on
        // the way back up: for C based on B based on A, A is built, then B's overrides are
        // applied, then C's.
        var root = prefab.Base is { } basePrefab
            ? BuildPrefab(basePrefab, prefab.DisplayPath, prefab.BaseAt, scene, parent, instanceScope)
            : Build(prefab.Root!, prefab.DisplayPath, scene, parent, instanceScope);
        if (root is not null && prefab.Overrides is { } own) ApplyOverrides(own, prefab, root, scene, instanceScope, prefab.DisplayPath);
        prefabChain.Pop();
        return root;
    }

    /// <summary>Overrides by object id ("" for the root): object keys, field values by component id or type, and added components and children.</summary>
    private void ApplyOverrides(JObject overrides, PrefabLibrary.Prefab prefab, GameObject root, Scene scene, string instanceScope, string file)
    {
        var rootId = prefab.RootId;
        foreach (var entry in overrides.Properties())
        {
            // The id used in component keys. For a root without an id it is the empty string,
            // which matches the key AddComponents writes for a null object id.
            var innerId = entry.Name.Length == 0 ? rootId ?? string.Empty : entry.Name;
            // The root is taken directly, so it can be overridden even without an id. Other names
            // are looked up inside the instance: in scope "ok/", "label" is "ok/label", and
            // "icon/frame" reaches into a nested instance "icon".
            var target = entry.Name.Length == 0 || entry.Name == rootId ? root : objects.GetValueOrDefault(instanceScope + innerId);
            if (target is null || entry.Value is not JObject o)
            {
                errors.Add(file, entry, target is null
                    ? $"override names no object \"{entry.Name}\" of prefab \"{prefab.Path}\""
                    : $"the override of \"{entry.Name}\" must be an object, not {ContentTokens.Kind(entry.Value)}{ContentTokens.At(entry.Value)}");
                continue;
            }
            SceneFileReader.CheckOverrideKeys(o, file, errors);
            target.Name = ContentTokens.Text(o, "name", file, errors) ?? target.Name;
            ApplyObjectKeys(target, o, file);
            // Components and children are added before "components" is read, so the same entry can
            // also override a component it adds. Added objects join the instance's scope and share
            // its ids.
            if (ArrayUnder(o, SceneFileReader.AddComponentsKey, file) is { } added)
                AddComponents(target, innerId, SceneFileReader.ReadComponents(added, file, errors), instanceScope, file);
            if (ArrayUnder(o, SceneFileReader.AddChildrenKey, file) is { } children)
            {
                foreach (var child in SceneFileReader.ReadObjects(children, file, errors)) Build(child, file, scene, target.Transform, instanceScope);
            }
            if (o["components"] is JObject comps) OverrideComponents(comps, target, entry.Name, innerId, instanceScope, file);
            else if (o["components"] is { } notComponents)
                errors.Add(file, notComponents, $"override \"components\" must be an object by component, not {ContentTokens.Kind(notComponents)}{ContentTokens.At(notComponents)}");
        }
    }

    private void OverrideComponents(JObject comps, GameObject target, string written, string innerId, string instanceScope, string file)
    {
        foreach (var c in comps.Properties())
        {
            // The component id is tried first, then the full type name with nested types written
            // with a dot, as in "Game.Door.Hinge". With several components of that type, the first
            // one is taken.
            var component = components.GetValueOrDefault($"{instanceScope}{innerId}#{c.Name}")
                            ?? target.Components.FirstOrDefault(x => x.GetType().FullName?.Replace('+', '.') == c.Name);
            if (component is null || c.Value is not JObject fields)
            {
                errors.Add(file, c, component is null
                    ? $"override names no component \"{c.Name}\" on \"{written}\""
                    : $"the override of component \"{c.Name}\" must be an object of field values, not {ContentTokens.Kind(c.Value)}{ContentTokens.At(c.Value)}");
                continue;
            }
            ApplyEnabled(component, fields, file);
            ApplyFields(component, fields, SceneFileReader.ComponentKeys, instanceScope, file);
        }
    }

    /// <summary>The array under <paramref name="key"/>; null when absent, and reported when it is not an array.</summary>
    private JArray? ArrayUnder(JObject owner, string key, string file)
    {
        // A key written as null gives a token, not a C# null, so it is reported as a wrong kind
        // instead of being treated as absent.
        var value = owner[key];
        if (value is null or JArray) return (JArray?)value;
        errors.Add(file, value, $"\"{key}\" must be an array, not {ContentTokens.Kind(value)}{ContentTokens.At(value)}");
        return null;
    }

    private void AddComponents(GameObject go, string? objectId, IEnumerable<ComponentNode> written, string scope, string file)
    {
        foreach (var cn in written)
        {
            var type = GameTypes.FindComponent(cn.TypeName);
            if (type is null)
            {
                errors.Add(file, cn.Source, $"unknown component type \"{cn.TypeName}\"");
                continue;
            }
            var component = go.AddComponent(type);
            // A duplicate component id leaves the key with the first component; the second still
            // gets its fields.
            if (cn.Id is not null && !components.TryAdd($"{scope}{objectId}#{cn.Id}", component))
                errors.Add(file, cn.Source, $"duplicate component id \"{cn.Id}\" on \"{objectId}\"");
            ApplyEnabled(component, cn.Source, file);
            ApplyFields(component, cn.Source, SceneFileReader.ComponentKeys, scope, file);
        }
    }

    private void ApplyEnabled(Component component, JObject fields, string file)
    {
        if (fields[SceneFileReader.EnabledKey] is not JToken enabled) return;
        if (enabled.Type == JTokenType.Boolean) component.Enabled = (bool)enabled;
        else errors.Add(file, enabled, $"\"{SceneFileReader.EnabledKey}\" must be true or false");
    }

    /// <summary>
    /// Changes only what is written and readable, which lets the same method serve new objects,
    /// instance roots and overrides.
    /// </summary>
    private void ApplyObjectKeys(GameObject go, JObject o, string file)
    {
        var t = go.Transform;
        if (o["position"] is JToken pos && values.Read(pos, typeof(Vector3), file, "position") is Vector3 p) t.LocalPosition = p;
        if (o["rotation"] is JToken rot && values.Read(rot, typeof(float), file, "rotation") is float r) t.LocalRotation = r;
        if (o["scale"] is JToken sc && values.Read(sc, typeof(float[]), file, "scale") is float[] s)
        {
            // Two numbers leave z at 1, so [2, 3] becomes (2, 3, 1).
            if (s.Length is 2 or 3) t.LocalScale = new Vector3(s[0], s[1], s.Length == 3 ? s[2] : 1f);
            else errors.Add(file, sc, "\"scale\" needs 2 or 3 numbers");
        }
        if (o["active"] is JToken active)
        {
            if (active.Type == JTokenType.Boolean) go.SetActive((bool)active);
            else errors.Add(file, active, "\"active\" must be true or false");
        }
    }

    /// <summary>Sets the members written in <paramref name="source"/>; references wait for <see cref="ResolveReferences"/>.</summary>
    public void ApplyFields(object target, JObject source, IReadOnlySet<string> skip, string scope, string file)
    {
        foreach (var p in source.Properties())
        {
            if (skip.Contains(p.Name)) continue;
            var member = ContentMembers.Find(target.GetType(), p.Name);
            if (member is null)
            {
                errors.Add(file, p, $"{target.GetType().Name} has no field \"{p.Name}\" that content can set");
                continue;
            }
            if (ContentValues.NeedsResolution(member.Type, p.Value))
            {
                pending.Add(new Pending(target, member, p.Value, scope, file));
                continue;
            }
            var value = values.Read(p.Value, member.Type, file, p.Name);
            // As with references, null counts as a value only when the file says null; otherwise
            // the read failed and the member keeps what it had.
            if (value is not null || p.Value.Type == JTokenType.Null) Set(member, target, value, p.Value, file);
        }
    }

    /// <summary>A property may refuse a value it cannot hold; that is a fault of the file, not of the load.</summary>
    private void Set(ContentMember member, object target, object? value, JToken at, string file)
    {
        // Reflection wraps what a setter throws in TargetInvocationException, so the inner message
        // is the one worth reporting. Other exceptions pass through to the caller.
        try
        {
            member.Set(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            errors.Add(file, at, $"\"{member.Name}\": {e.InnerException.Message}{ContentTokens.At(at)}");
        }
    }

    private object? ResolveValue(Pending p)
    {
        var type = p.Member.Type;
        if (type == typeof(SceneEvent)) return ResolveEvent(p.Value, p);
        if (ContentValues.ElementType(type) is { } element)
        {
            if (p.Value is not JArray array)
            {
                errors.Add(p.File, p.Value, $"\"{p.Member.Name}\" needs an array");
                return null;
            }
            // An item that fails to resolve stays in the list as null, so the items after it keep
            // their positions.
            var items = array.Select(item => ResolveSingle(item, element, p)).ToList();
            return ContentValues.MakeCollection(type, element, items);
        }
        return ResolveSingle(p.Value, type, p);
    }

    private object? ResolveSingle(JToken token, Type type, Pending p)
    {
        if (token.Type == JTokenType.Null) return null;
        if (type == typeof(SceneEvent)) return ResolveEvent(token, p);
        if (ContentAssets.IsAssetType(type))
        {
            if (token.Type != JTokenType.String)
            {
                errors.Add(p.File, token, $"\"{p.Member.Name}\" needs a content path");
                return null;
            }
            var path = (string)token!;
            if (ContentAssets.Exists(type, path)) return ContentAssets.Load(type, path);
            errors.Add(p.File, token, $"\"{p.Member.Name}\": missing {type.Name} \"{path}\"");
            return null;
        }
        // When go is null, FindReference has already reported why, so callers just stop.
        var (go, component, refText) = FindReference(token, p.Scope, p.File);
        if (go is null) return null;
        // An object or its Transform can be given by any reference to the object, even one that
        // also names a component. For other types a named component must fit, and without a name
        // the object is searched for one.
        if (type == typeof(GameObject)) return go;
        if (type == typeof(Transform)) return go.Transform;
        if (component is not null)
        {
            if (type.IsInstanceOfType(component)) return component;
            errors.Add(p.File, token, $"\"{refText}\" is a {component.GetType().Name}, not a {type.Name}");
            return null;
        }
        var found = go.GetComponent(type);
        if (found is null) errors.Add(p.File, token, $"\"{refText}\" has no {type.Name}");
        return found;
    }

    private (GameObject? go, Component? component, string text) FindReference(JToken token, string scope, string file)
    {
        if (token is not JObject o || o["$ref"]?.Type != JTokenType.String)
        {
            errors.Add(file, token, "a reference is written {\"$ref\": \"objectId\"} or {\"$ref\": \"objectId#componentId\"}");
            return (null, null, string.Empty);
        }
        var text = (string)o["$ref"]!;
        var hash = text.IndexOf('#');
        // "door#hinge" gives the object path "door"; without a "#" the whole text is the path.
        var objectPath = hash < 0 ? text : text[..hash];
        // An instance's own objects first, then those of the file around it: a level's override
        // can point a prefab's field at the level's own objects.
        GameObject? go;
        while (!objects.TryGetValue(scope + objectPath, out go) && scope.Length > 0) scope = OuterScope(scope);
        // The search has narrowed scope to where the object was found. From "a/b/", "door" is
        // tried as "a/b/door", "a/door" and "door", and the component below is looked up in that
        // same scope, so an outer component can't be paired with an inner object.
        if (go is null)
        {
            errors.Add(file, token, $"dangling reference: no object \"{objectPath}\"");
            return (null, null, text);
        }
        if (hash < 0) return (go, null, text);
        if (components.TryGetValue(scope + text, out var c)) return (go, c, text);
        errors.Add(file, token, $"dangling reference: no component \"{text[(hash + 1)..]}\" on \"{objectPath}\"");
        return (null, null, text);
    }

    /// <summary>"a/b/" gives "a/"; "a/" gives "".</summary>
    private static string OuterScope(string scope)
    {
        // Starts before the closing slash, which would otherwise be the one found. The scope must
        // therefore have text before that slash.
        var cut = scope.LastIndexOf('/', scope.Length - 2);
        return cut < 0 ? string.Empty : scope[..(cut + 1)];
    }

    /// <summary>
    /// A malformed or unresolvable call is reported and left out, and the remaining calls are kept
    /// in file order. Only a value that is not an array gives null.
    /// </summary>
    private SceneEvent? ResolveEvent(JToken value, Pending p)
    {
        if (value is not JArray calls)
        {
            errors.Add(p.File, value, $"\"{p.Member.Name}\" needs an array of calls");
            return null;
        }
        var result = new SceneEvent();
        foreach (var callToken in calls)
        {
            if (callToken is not JObject call || call["method"]?.Type != JTokenType.String || call["target"] is null)
            {
                errors.Add(p.File, callToken, "a call is written {\"target\": {\"$ref\": ...}, \"method\": \"Name\", \"argument\": value}");
                continue;
            }
            var method = (string)call["method"]!;
            var (go, component, refText) = FindReference(call["target"]!, p.Scope, p.File);
            if (go is null) continue;
            // When the target names no component, the first one on the object with a callable
            // method of that name is used.
            component ??= go.Components.FirstOrDefault(c => SceneCallables.Find(c.GetType(), method) is not null);
            var info = component is null ? null : SceneCallables.Find(component.GetType(), method);
            if (component is null || info is null)
            {
                errors.Add(p.File, call, $"\"{refText}\" has no public [SceneCallable] method \"{method}\"");
                continue;
            }
            object? argument = null;
            var parameters = info.GetParameters();
            // The argument is read only for a method with exactly one parameter, as that
            // parameter's type. If it can't be read the call is dropped, while a written or
            // missing null is passed on as null.
            if (parameters.Length == 1 && call["argument"] is JToken arg)
            {
                argument = values.Read(arg, parameters[0].ParameterType, p.File, "argument");
                if (argument is null && arg.Type != JTokenType.Null) continue;
            }
            result.Calls.Add(new SceneCall(component, method, argument));
        }
        return result;
    }
}
