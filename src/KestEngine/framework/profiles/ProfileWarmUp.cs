using System.Reflection;
using System.Runtime.CompilerServices;
using Engine2D;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Readies a save on a pool thread while the game starts, so that the first save of a run, even a
/// returning player's, holds the main thread no longer than a later one: compiles the code a save
/// runs on the main thread, copies a throwaway profile of every module and record so the save
/// classes are looked at, and so starts the thread pool. Once per process, since all it readies is
/// the process's; it touches no file and nothing of the running game.
/// </summary>
internal static class ProfileWarmUp
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 0) ThreadPool.QueueUserWorkItem(_ => Run());
    }

    private static void Run()
    {
        try
        {
            Compile(typeof(ProfileManager));
            Compile(typeof(ProfileWriteQueue));
            var copier = new ProfileCopier();
            copier.TryCopy(new Profile(null, ProfileModuleCatalog.CreateProfileModules()));
            copier.TryCopy(new MainProfile(ProfileModuleCatalog.CreateMainModules()));
            foreach (var record in ProfileModuleCatalog.RecordTypes) copier.TryCopy(Activator.CreateInstance(record)!);
        }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; a real save meets the same fault and reports it.
            Log.Warning($"Не удалось заранее подготовить сохранение профиля: {e.Message}");
        }
    }

    /// <summary>Compiles the methods of <paramref name="type"/> and of the classes nested in it, its lambdas' among them.</summary>
    private static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(DeclaredMethods).Concat<MethodBase>(type.GetConstructors(DeclaredMethods & ~BindingFlags.Static)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!nested.ContainsGenericParameters) Compile(nested);
        }
    }
}
