using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.Effects;

/// <summary>Shows the puff of particles of a vanishing object.</summary>
public static class EffectLauncher
{
    /// <summary>The prefab of the puff.</summary>
    public const string DisappearEffect = "Effects/DisappearedEffect";

    private const float Lifetime = 1f;
    private static readonly Action<float> nothing = static _ => { };

    /// <summary>Shows the puff at a world position for a second; safe to call from any thread.</summary>
    public static void ShowDisappearEffect(Vector3 position) => MainThreadDispatcher.Register(() => Show(position));

    private static void Show(Vector3 position)
    {
        if (Prefabs.Instantiate(DisappearEffect) is not { } puff) return;
        puff.Transform.Position = position;
        // Paused with the level when there is one, as its particles are.
        Tween.Start(puff, 0f, 1f, Lifetime, nothing, TimeManager.LevelClock ?? Clock.Game, onComplete: () => EngineObject.Destroy(puff));
    }
}
