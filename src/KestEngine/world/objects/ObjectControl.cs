using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.ObjectSystem;

/// <summary>
/// The identity of a map object: its object id, its own copy of its object-table row, its visual
/// (<see cref="ObjectTemplate"/>) and its mechanics. The id is also the localization key of the
/// object's name.
/// </summary>
public sealed class ObjectControl : ObjectBehaviour, IObject
{
    [SerializeField, ObjectId] private string objectId = string.Empty;

    private ObjectData? objectData;
    private ObjectTemplate? template;
    private ObjectMechanic[]? mechanics;

    public string ObjectId => objectId;

    /// <summary>
    /// This object's own copy of its row, taken on first read and kept: effects change its values in
    /// place, and every mechanic of this object (and no other object) sees the change.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The object table has no row for the id.</exception>
    public ObjectData Params => objectData ??= NVContainer.Get<ObjectSettings>().GetClone(objectId);

    /// <summary>The first <see cref="ObjectTemplate"/> on this object or below it, hidden ones included; null when there is none.</summary>
    public ObjectTemplate? Template
    {
        get
        {
            if (IsDead(template)) template = GetComponentInChildren<ObjectTemplate>(includeInactive: true);
            return template;
        }
    }

    /// <summary>The mechanics on this object itself, in component order, as collected in the first start phase; empty before it.</summary>
    public IReadOnlyList<ObjectMechanic> Mechanics => mechanics ?? [];

    /// <summary>Whether any of the collected mechanics is doing something now.</summary>
    public bool IsBusy
    {
        get
        {
            if (mechanics is null) return false;
            foreach (var mechanic in mechanics)
            {
                if (!mechanic.IsDestroyed && mechanic.IsBusy) return true;
            }
            return false;
        }
    }

    public ObjectType GetObjectType() => ObjectTypeRules.GetObjectType(objectId);

    protected override void OnStart() => mechanics = GetComponents<ObjectMechanic>().ToArray();
}
