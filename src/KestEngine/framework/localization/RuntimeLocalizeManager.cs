using Engine2D;
using FernhollowEngine.Common.Generic;
using QXLocalizationSystem;

/// <summary>
/// The localization's persistent object. Created before the first scene, so that the observer
/// exists and a language is selected before anything asks for a text or sets a language.
/// </summary>
public sealed class RuntimeLocalizeManager : SingleObjectDontDestroy<RuntimeLocalizeManager>
{
    public RuntimeData? runtimeData { get; private set; }

    [StartupHook(StartupMoment.BeforeFirstScene)]
    internal static void CreateBeforeFirstScene() => _ = instance;

    protected override void OnInit()
    {
        runtimeData = new DataLoader().Load(typeof(RuntimeData)) as RuntimeData;
        LocalizeObserver.Localize();
    }
}
