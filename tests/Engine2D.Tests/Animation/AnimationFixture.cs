namespace Engine2D.Tests.Animation;

/// <summary>Clips of plain frames named "{clip}_{frame}", and an animated object that shows them.</summary>
internal static class AnimationFixture
{
    public static AnimationClip Clip(string name, int frames, float frameRate = 8f, bool loop = true, params AnimationEvent[] events) =>
        new(name, Enumerable.Range(0, frames).Select(i => Sprite.Create(new Texture2D(8, 8, $"{name}_{i}"), name: $"{name}_{i}")).ToArray(), frameRate, loop, events);

    /// <summary>A sprite and an animator playing <paramref name="controller"/>, set up as a scene file would set them.</summary>
    public static Animator Animated(AnimatorController controller, string name = "Figure")
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The name of the frame the object shows.</summary>
    public static string? Shown(this Animator animator) => animator.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    public static AnimatorState State(string name, AnimationClip? clip, params AnimatorTransition[] transitions) =>
        new(name, clip) { Transitions = transitions };

    public static AnimatorTransition To(string state, params AnimatorCondition[] conditions) => new(state, conditions);
}
