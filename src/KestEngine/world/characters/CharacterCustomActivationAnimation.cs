using Engine2D;

namespace FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>On a map object: the worker animation state, by its name in <see cref="FernhollowEngine.Animation.AnimationStates"/>, played there instead of the usual work.</summary>
public sealed class CharacterCustomActivationAnimation : Component
{
    [SerializeField] private string animationName = string.Empty;

    public string AnimationName => animationName;
}
