using Engine2D;

namespace NORVAK.Common;

/// <summary>Loads the settings asset stored at the resources root under its class's short name.</summary>
public static class RuntimeSettingsLoader
{
    /// <summary>The asset at the path equal to <typeparamref name="T"/>'s short name, or null when there is none of that class.</summary>
    public static T? Get<T>() where T : SettingsAsset => Resources.Load<T>(typeof(T).Name);
}
