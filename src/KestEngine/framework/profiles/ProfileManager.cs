using Engine2D;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Gameplay;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Owns the main profile and the current player profile: loads them at start, creates, selects
/// and removes player profiles, hands modules to the features and saves both files in the
/// background. Created on first access; lives for the whole run.
/// </summary>
/// <remarks>
/// Invariants: the preference "SELECTED_PROFILE" names the profile that is loaded (or "NONE"),
/// and only once that profile's file is on disk; "PREVIOUS_PROFILE" names the one selected before
/// it. A save writes a profile only into the file of its own name. A file is never read, moved or
/// deleted while a write of it is pending.
/// </remarks>
public sealed class ProfileManager : SingleObjectDontDestroy<ProfileManager>
{
    public const int MAIN_PROFILE_VERSION = 3;
    public const string SelectedProfileKey = "SELECTED_PROFILE";
    public const string PreviousProfileKey = "PREVIOUS_PROFILE";
    public const string NoProfile = "NONE";
    public const string GuestName = "Guest";

    private const string NoProfileMessage = "Отсутствует игровой профиль, необходимо его создать в главном меню!";
    private const string NoMainProfileMessage = "Главный игровой профиль не загружен! Создайте новый профиль в главном меню!";
    private const string BrokenMainMessage = "Данные главного профиля сломаны! ";
    private const string BrokenProfileMessage = "Профиль сломан! ";
    private const string LoadFailedMessage = "Не удалось загрузить существующий профиль! ";

    private static readonly WorldLocal<Action> saveFailedHandlers = new();

    private readonly ProfileSerializer serializer = new();
    /// <summary>Makes the JSON of the copies on the writing threads, one at a time, apart from the main thread's serializer.</summary>
    private readonly ProfileSerializer copySerializer = new();
    private readonly ProfileCopier copier = new();
    private readonly ProfileWriteQueue writes;
    private ProfileFileReader reader = null!;
    private ProfilePaths paths = null!;
    private MainProfile? mainProfile;
    private Profile? currentProfile;
    private volatile bool saveFailed;

    public ProfileManager() => writes = new ProfileWriteQueue(ReportSaveFailure);

    /// <summary>
    /// Raised on the main thread each time a save file, the removal of one, or the selection could
    /// not be written (a full disk, a read-only data folder). The game goes on with its data in memory.
    /// </summary>
    public static event Action? SaveFailed
    {
        add => saveFailedHandlers.Value += value;
        remove => saveFailedHandlers.Value -= value;
    }

    /// <summary>A save has failed in this run, perhaps before anyone listened to <see cref="SaveFailed"/>.</summary>
    public static bool HasSaveFailed => instance?.saveFailed ?? false;

    /// <summary>The folder of the player profiles; created when missing.</summary>
    public static string PROFILES_PATH => Directory.CreateDirectory(ProfilePaths.ForApplication().ProfilesFolder).FullName;

    public static string MAIN_SETTINGS_PATH => ProfilePaths.ForApplication().MainSettingsPath;

    /// <summary>A player profile is loaded.</summary>
    public static bool HasProfile => instance?.currentProfile is not null;

    /// <summary>The current profile's name, or "Guest" when none is loaded.</summary>
    public static string SelectedProfileName => instance?.currentProfile?.ProfileName ?? GuestName;

    /// <summary>Module <typeparamref name="T"/> of the current profile, created and appended when missing.</summary>
    /// <exception cref="InvalidOperationException">No player profile is loaded.</exception>
    public static T GetProfileData<T>() where T : class, IProfileData, new() =>
        (instance?.currentProfile ?? throw new InvalidOperationException(NoProfileMessage)).GetProfileData<T>();

    /// <summary>Module <typeparamref name="T"/> of the main profile, created and appended when missing.</summary>
    /// <exception cref="InvalidOperationException">The game is not running.</exception>
    public static T GetMainData<T>() where T : class, IMainData, new() =>
        (instance?.mainProfile ?? throw new InvalidOperationException(NoMainProfileMessage)).GetData<T>();

    /// <summary>
    /// Writes both files in the background. The files receive the profiles as they are at this
    /// call; later changes go with the next save.
    /// </summary>
    public static void Save() => Running.SaveAll();

    /// <summary>
    /// Creates and writes a new player profile with default modules and makes it current; waits for
    /// its file and selects it once the file is on disk. When the file cannot be written the profile
    /// is played from memory, <see cref="SaveFailed"/> is raised, and the selection stays as it was.
    /// </summary>
    /// <exception cref="InvalidProfileNameException">The name cannot be a file name; nothing is written.</exception>
    /// <exception cref="ProfileAlreadyExistException">A profile of that name (in any letter case) exists.</exception>
    public static void CreateNewProfile(string name) => Running.Create(name);

    /// <summary>
    /// Loads and selects the named profile. When it is missing or unreadable, the first readable
    /// other profile is selected instead, or none; the selected name follows what was loaded.
    /// </summary>
    /// <exception cref="InvalidProfileNameException">The name cannot be a profile name; nothing changes.</exception>
    public static void SetProfile(string profileName) => Running.Select(profileName);

    /// <summary>Removes the current profile's file and backup and selects the first readable profile left.</summary>
    /// <exception cref="ProfilesNotFoundException">No profile is left; none is selected.</exception>
    public static void RemoveProfile() => Running.RemoveCurrent();

    /// <summary>Names of the profiles on disk (and of those being written), sorted. Touches no file.</summary>
    public static List<string> GetProfileNames() => Running.ListNames();

    /// <summary>
    /// Every readable profile, for the records table: the current one as it is in memory, the
    /// others as last saved. An unreadable profile is skipped and left as it is.
    /// </summary>
    public static List<Profile> GetProfiles() => Running.ReadAll();

    /// <summary>A profile of that name exists on disk or is being written.</summary>
    public static bool IsProfileExist(string profileName) => Running.Exists(profileName);

    /// <summary>Blocks until every pending save has reached the disk. Runs by itself when the game quits.</summary>
    public static void WaitForPendingWrites() => instance?.writes.WaitForAll();

    private static ProfileManager Running =>
        instance ?? throw new InvalidOperationException("Профили доступны только в запущенной игре.");

    protected override void OnInit()
    {
        ProfileWarmUp.Start();
        paths = ProfilePaths.ForApplication();
        reader = new ProfileFileReader(serializer);
        Application.Quitting += OnQuitting;
        CreateProfilesFolder();
        LoadMainProfile();
        LoadSelectedProfile();
    }

    protected override void OnDestroy() => Application.Quitting -= OnQuitting;

    private void OnQuitting()
    {
        SaveAll();
        writes.WaitForAll();
    }

    /// <summary>A data folder that cannot be written still lets the game start on the profiles it holds.</summary>
    private void CreateProfilesFolder()
    {
        try
        {
            Directory.CreateDirectory(paths.ProfilesFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Не удалось создать папку профилей {paths.ProfilesFolder}! {e.Message}");
            ReportSaveFailure();
        }
    }

    private void LoadMainProfile()
    {
        var path = paths.MainSettingsPath;
        var read = reader.ReadWithRecovery<MainProfile>(path, BrokenMainMessage);
        if (read.Value is { } main)
        {
            mainProfile = main;
            return;
        }

        mainProfile = new MainProfile(ProfileModuleCatalog.CreateMainModules());
        if (read.Outcome == ReadOutcome.Inaccessible)
        {
            // The file may be fine; it is not overwritten before a feature saves.
            Log.Error(BrokenMainMessage + read.Failure);
            return;
        }

        Write(path, mainProfile);
    }

    /// <summary>
    /// Loads the selected profile, else the one selected before it, else the first that reads. No key
    /// at all is lost preferences, not a player without a profile: only "NONE" starts without one.
    /// </summary>
    private void LoadSelectedProfile()
    {
        var stored = StoredSelection(SelectedProfileKey);
        if (stored == NoProfile) return;

        var loaded = LoadFirstReadable(StoredName(stored), StoredName(StoredSelection(PreviousProfileKey)));
        // Without a key and without profiles this is a first run, not a loss.
        if (loaded is null && stored is not null) Log.Error(LoadFailedMessage + new ProfilesNotFoundException().Message);
        MakeCurrent(loaded);
    }

    private static string? StoredSelection(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : null;

    /// <summary>A name read from the preferences, which anyone may edit, when it can be a profile name.</summary>
    private static string? StoredName(string? stored)
    {
        if (stored is null || stored == NoProfile) return null;
        if (ProfileNames.TryNormalize(stored, out var name, out var reason)) return name;
        Log.Error($"{LoadFailedMessage}Сохранённое имя \"{stored}\" недопустимо: {reason}.");
        return null;
    }

    private void SaveAll()
    {
        if (mainProfile is not null) Write(paths.MainSettingsPath, mainProfile);
        if (currentProfile is not null) Write(paths.ProfilePath(currentProfile.ProfileName), currentProfile);
    }

    /// <summary>
    /// Queues a write of <paramref name="profile"/> as it is now: a copy is taken here and its JSON made
    /// on the writing thread. A profile that cannot be copied is serialized here instead.
    /// </summary>
    private void Write(string path, object profile)
    {
        if (copier.TryCopy(profile) is { } copy)
        {
            writes.Enqueue(path, () => SerializeCopy(copy));
            return;
        }

        var text = serializer.Serialize(profile);
        writes.Enqueue(path, () => text);
    }

    private string SerializeCopy(object copy)
    {
        lock (copySerializer) return copySerializer.Serialize(copy);
    }

    private void Create(string requestedName)
    {
        var name = ProfileNames.Normalize(requestedName);
        if (Exists(name)) throw new ProfileAlreadyExistException(name);

        var modules = ProfileModuleCatalog.CreateProfileModules();
        SaveAll();
        var created = new Profile(name, modules);
        created.GetProfileData<GameplayProfileData>().levelComplexity = LevelComplexity.Normal;
        // The file lands before the selection names it: a crash in between restarts on the previous player.
        var path = paths.ProfilePath(name);
        Write(path, created);
        writes.WaitFor(path);
        MakeCurrent(created);

        EM.Trigger(ProfileEventTypes.ProfileCreated, ListNames().Count);
        EM.Trigger(ProfileEventTypes.ProfileChanged);
    }

    private void Select(string profileName)
    {
        var name = ProfileNames.Normalize(profileName);
        var loaded = LoadFirstReadable(name);
        if (loaded is null) Log.Error(LoadFailedMessage + new ProfilesNotFoundException().Message);
        MakeCurrent(loaded);
        EM.Trigger(ProfileEventTypes.ProfileChanged);
    }

    private void RemoveCurrent()
    {
        if (currentProfile is { } removed)
        {
            var path = paths.ProfilePath(removed.ProfileName);
            writes.WaitFor(path);
            DeleteFile(path);
            // A backup left behind would bring the removed player back under a new profile of the same name.
            DeleteFile(ProfilePaths.BackupPath(path));
            DeleteFile(ProfilePaths.TemporaryPath(path));
            MakeCurrent(null);
        }

        var next = LoadFirstReadable();
        MakeCurrent(next);
        if (next is null) throw new ProfilesNotFoundException();
        EM.Trigger(ProfileEventTypes.ProfileChanged);
    }

    private List<string> ListNames()
    {
        var names = new HashSet<string>(ProfilePaths.NameComparer);
        try
        {
            if (Directory.Exists(paths.ProfilesFolder))
            {
                foreach (var file in Directory.EnumerateFiles(paths.ProfilesFolder, "*" + ProfilePaths.ProfileExtension))
                {
                    if (paths.ProfileNameOf(file) is { } name) names.Add(name);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Не удалось прочитать список профилей в {paths.ProfilesFolder}! {e.Message}");
        }

        // A profile whose first write has not landed yet exists all the same.
        foreach (var pending in writes.PendingPaths())
        {
            if (paths.ProfileNameOf(pending) is { } name) names.Add(name);
        }

        var sorted = names.ToList();
        sorted.Sort(StringComparer.OrdinalIgnoreCase);
        return sorted;
    }

    private List<Profile> ReadAll()
    {
        var profiles = new List<Profile>();
        foreach (var name in ListNames())
        {
            if (currentProfile is not null && ProfilePaths.NameComparer.Equals(name, currentProfile.ProfileName))
            {
                profiles.Add(currentProfile);
                continue;
            }

            var path = paths.ProfilePath(name);
            writes.WaitFor(path);
            var read = reader.ReadOrBackup<Profile>(path);
            if (read.Value is { } profile)
            {
                profile.ProfileName = name;
                profiles.Add(profile);
            }
            else
            {
                Log.Warning($"Профиль \"{name}\" не прочитан и пропущен: {read.Failure?.Message}");
            }
        }

        return profiles;
    }

    private bool Exists(string profileName)
    {
        if (!ProfileNames.TryNormalize(profileName, out var name, out _)) return false;
        return ListNames().Contains(name, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Loads the first of <paramref name="wanted"/> (nulls skipped) that reads, or else the first
    /// profile of the listing that reads. Broken files met on the way are recovered or moved aside,
    /// so every name is tried at most once.
    /// </summary>
    private Profile? LoadFirstReadable(params string?[] wanted)
    {
        var tried = new HashSet<string>(ProfilePaths.NameComparer);
        foreach (var name in wanted)
        {
            if (name is not null && tried.Add(name) && Load(name) is { } profile) return profile;
        }

        foreach (var name in ListNames())
        {
            if (tried.Add(name) && Load(name) is { } profile) return profile;
        }

        return null;
    }

    private Profile? Load(string name)
    {
        var path = paths.ProfilePath(name);
        writes.WaitFor(path);
        var read = reader.ReadWithRecovery<Profile>(path, BrokenProfileMessage);
        switch (read.Outcome)
        {
            case ReadOutcome.Read:
                // The file's name is the profile's identity: a save goes back to this file.
                read.Value!.ProfileName = name;
                return read.Value;
            case ReadOutcome.Missing:
                Log.Warning($"Профиль \"{name}\" не найден.");
                return null;
            case ReadOutcome.Inaccessible:
                Log.Error($"{LoadFailedMessage}{read.Failure?.Message}");
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Makes <paramref name="profile"/> current and, once its file is on disk, selected; the profile
    /// selected until now becomes the previous one while its file is there to fall back on.
    /// </summary>
    private void MakeCurrent(Profile? profile)
    {
        currentProfile = profile;
        var selected = profile?.ProfileName ?? NoProfile;
        var stored = StoredSelection(SelectedProfileKey);
        if (stored == selected) return;
        if (profile is not null && !HasFile(selected))
        {
            Log.Warning($"Профиль \"{selected}\" не записан на диск и не запомнен как выбранный.");
            return;
        }

        if (HasFile(stored)) Preferences.SetString(PreviousProfileKey, stored!);
        Preferences.SetString(SelectedProfileKey, selected);
        // Kept on disk at once, so a crash never restarts the game on another player's name.
        if (!Preferences.Save()) ReportSaveFailure();
    }

    private bool HasFile(string? name) =>
        name is not null && name != NoProfile && ProfileNames.TryNormalize(name, out var valid, out _) && valid == name
        && File.Exists(paths.ProfilePath(valid));

    private void DeleteFile(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Не удалось удалить профиль! {e}");
            ReportSaveFailure();
        }
    }

    /// <summary>From any thread; the event follows on the main thread.</summary>
    private void ReportSaveFailure()
    {
        saveFailed = true;
        MainThread.Post(RaiseSaveFailed);
    }

    private static void RaiseSaveFailed() => saveFailedHandlers.Value?.Invoke();
}
