/// <summary>The kind of a map object, read from its object id (<see cref="ObjectTypeRules"/>), never stored.</summary>
public enum ObjectType
{
    OTHER = 0,
    ALTAIR = 1,
    FACTORY = 2,
    BASE = 3,
    RESOURCE = 4,
    NPC = 5,
    EXCHANGER = 6,
    QUEST_RESOURCE = 7,
    QUEST = 8,
    OBSTACLE = 9,
}

/// <summary>Object ids carry their kind as a part of the text ("factory_bakery", "npc_base").</summary>
public static class ObjectTypeRules
{
    // First match wins: "qresource" before "quest" and "resource", "quest" before "resource".
    private static readonly (string Part, ObjectType Type)[] rules =
    [
        ("altair", ObjectType.ALTAIR),
        ("factory", ObjectType.FACTORY),
        ("qresource", ObjectType.QUEST_RESOURCE),
        ("quest", ObjectType.QUEST),
        ("obstacle", ObjectType.OBSTACLE),
        ("resource", ObjectType.RESOURCE),
        ("exchange", ObjectType.EXCHANGER),
        ("base", ObjectType.BASE),
        ("npc", ObjectType.NPC),
    ];

    /// <summary>The kind named in <paramref name="objectId"/> (ordinal, case-sensitive); <see cref="ObjectType.OTHER"/> for none or no id.</summary>
    public static ObjectType GetObjectType(string? objectId)
    {
        if (string.IsNullOrEmpty(objectId)) return ObjectType.OTHER;
        foreach (var (part, type) in rules)
        {
            if (objectId.Contains(part, StringComparison.Ordinal)) return type;
        }
        return ObjectType.OTHER;
    }
}
