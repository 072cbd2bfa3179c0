namespace NORVAK.Container.Exceptions;

/// <summary>No settings asset of the asked class is registered in the container.</summary>
public sealed class SettingsAssetNotFoundException : Exception
{
    public SettingsAssetNotFoundException(string typeName)
        : base("Not found Scriptable Object with name: " + typeName)
    {
        TypeName = typeName;
    }

    /// <summary>The short class name that was asked for.</summary>
    public string TypeName { get; }
}
