namespace QXLocalizationSystem.ObjectLocalization;

/// <summary>One step of a field path: a field by name, or (index 0 or more) an element of an array or list field.</summary>
public sealed class FieldStructureItem
{
    public string name = string.Empty;
    public int index = -1;
}

/// <summary>A text written along a field path.</summary>
public sealed class LocalizedProperty
{
    [LocalizeTag]
    public string localizationKey = string.Empty;

    public List<FieldStructureItem> fieldStructureItems = new();
}
