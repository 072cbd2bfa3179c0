namespace FernhollowEngine.Common.Profile;

/// <summary>How a module is found in a profile, and how a module added to the game later enters an old file.</summary>
internal static class ModuleList
{
    public static T GetOrAdd<TBase, T>(List<TBase> modules) where T : class, TBase, new()
    {
        foreach (var module in modules)
        {
            if (module is T found) return found;
        }

        var created = new T();
        modules.Add(created);
        return created;
    }
}
