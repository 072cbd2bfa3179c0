using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>The level's maker of the figures that walk past an object and reveal it.</summary>
public sealed class AnimatedSkinEnablerManager : SingleObjectInScene<AnimatedSkinEnablerManager>
{
    /// <summary>The prefab of one figure, with an <see cref="AnimatedSkinEnabler"/> on it.</summary>
    [SerializeField] private string animatedSkinEnabler = string.Empty;

    /// <summary>Sends a figure from a world position; nothing outside a level. The resource and count are what the caller shows it for.</summary>
    public static void ShowTooltip(string resourceId, string count, Vector3 position) => instance?.Show(position);

    private void Show(Vector3 position)
    {
        if (Prefabs.Instantiate(animatedSkinEnabler, Transform) is { } figure) figure.Transform.Position = position;
    }
}
