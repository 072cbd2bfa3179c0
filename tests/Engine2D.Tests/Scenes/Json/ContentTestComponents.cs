/*
 * Defines the components, settings asset and nested types that the JSON tests name by "$type".
 * They carry little behaviour: most hold values of different kinds for the loader to fill, and a
 * few record when or how they were called so that a test can read it back. Renaming a type or
 * field here breaks the JSON texts that mention it.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

public enum Mood { Calm, Busy }

/// <summary>Records what its fields held when it was created, to show fields are set before Awake.</summary>
public sealed class Settable : Component
{
    public int Count;
    public float Speed { get; set; }
    public string Label = string.Empty;
    public Mood Mood;
    public Vector3 Offset;
    public Color Tint = Color.White;
    public List<int> Steps = new();
    public SampleShape? Shape;
    /// <summary>
    /// The JSON keys "id" and "type" on a component must reach these fields; the loader's own
    /// component keys start with "$", as in "$id" and "$type".
    /// </summary>
    public string id = string.Empty;
    public string type = string.Empty;
    /// <summary>
    /// Private, but settable from JSON through the attribute. The field below lacks it, and naming
    /// that one is an error.
    /// </summary>
    [SerializeField] private string secret = string.Empty;
    private string hidden = string.Empty;

    /// <summary>
    /// Stays -1 until Awake runs; an Awake that came before the fields were set would store 0
    /// instead of the JSON value.
    /// </summary>
    public int CountAtAwake { get; private set; } = -1;
    public string Secret => secret;
    public string Hidden => hidden;

    protected override void Awake() => CountAtAwake = Count;

    public void SetHidden(string value) => hidden = value;
}

public sealed class Linker : Component
{
    public GameObject? Target;
    public Transform? TargetTransform;
    public Settable? TargetSettable;
    /// <summary>
    /// Declared as the base type, so a reference to a bare object has to choose a component; the
    /// tests expect the object's Settable.
    /// </summary>
    public Component? Exact;
    public List<Settable> Many = new();
    public SceneEvent OnFire = new();
    /// <summary>
    /// Filled from an array of arrays, where each inner array becomes one event.
    /// </summary>
    public List<SceneEvent> Steps = new();
}

public sealed class Receiver : Component
{
    public List<string> Heard { get; } = new();

    [SceneCallable]
    public void Hear(string what) => Heard.Add(what);

    [SceneCallable]
    public void Ping() => Heard.Add("ping");

    /// <summary>
    /// Public but without the attribute, so a scene that names it must get an error and no call.
    /// </summary>
    public void NotCallable() => Heard.Add("never");
}

public sealed class SampleSettings : SettingsAsset
{
    public int Level;
    public List<SampleEntry> Entries = new();
    public SampleShape? Shape;
    public bool Enabled { get; private set; }

    protected override void OnEnable() => Enabled = true;
}

public sealed class SampleEntry
{
    public string Id = string.Empty;
    public float Weight;
}

/// <summary>
/// Abstract, so the JSON has to name a concrete type such as SampleCircle in a nested "$type".
/// </summary>
public abstract class SampleShape;

public sealed class SampleCircle : SampleShape
{
    public float Radius;
}
