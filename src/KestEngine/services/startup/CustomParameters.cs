using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Game-wide parameters set once per run, before the first scene.</summary>
public static class CustomParameters
{
    [StartupHook(StartupMoment.BeforeFirstScene)]
    public static void InitParameters() => InteractableMechanic.AlwaysKeepSelection = false;
}
