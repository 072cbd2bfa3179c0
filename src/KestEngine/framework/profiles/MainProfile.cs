using Newtonsoft.Json;

namespace FernhollowEngine.Common.Profile;

/// <summary>The installation's own profile: modules that belong to no player.</summary>
public class MainProfile
{
    /// <summary>Written as 3; not examined on reading.</summary>
    public int version = ProfileManager.MAIN_PROFILE_VERSION;

    public List<IMainData> datas;

    [JsonConstructor]
    public MainProfile(List<IMainData>? datas)
    {
        this.datas = datas ?? new List<IMainData>();
        this.datas.RemoveAll(module => module is null);
    }

    /// <summary>The first module that is a <typeparamref name="T"/>; a default one is appended when there is none.</summary>
    public T GetData<T>() where T : class, IMainData, new() => ModuleList.GetOrAdd<IMainData, T>(datas);
}
