using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// A figure that walks to the right past an object and reveals it: on the way it switches its own
/// animation to "State" 1, then shows the object's skin, collider and selection once, and goes once
/// it has walked off the level.
/// </summary>
public sealed class AnimatedSkinEnabler : Component
{
    private const string StateParameter = "State";

    [SerializeField] private Vector2 skinPosOffset;
    /// <summary>The figure's own animation.</summary>
    [SerializeField] private Animator? animator;
    /// <summary>The animation that carries the figure sideways; its object's x is where the figure is.</summary>
    [SerializeField] private Animator? moveAnimator;
    [SerializeField] private SpriteRenderer? skinToEnable;
    [SerializeField] private Collider2D? colliderToEnable;
    [SerializeField] private SelectionIndicator? selectionToEnable;
    [SerializeField] private float changeStateXOffset;
    [SerializeField] private float enableSkinXOffset;
    /// <summary>The x past which the figure is off the level.</summary>
    [SerializeField] private float leaveX = 27f;

    private bool isStateChanged;

    protected override void Awake()
    {
        var own = Transform.Position;
        var skinY = IsDead(skinToEnable) ? own.Y : skinToEnable!.Transform.Position.Y;
        Transform.Position = new Vector3(own.X + skinPosOffset.X, skinY + skinPosOffset.Y, own.Z);
    }

    protected override void Update()
    {
        var x = (IsDead(moveAnimator) ? Transform : moveAnimator!.Transform).Position.X;
        if (!IsDead(skinToEnable))
        {
            var skinX = skinToEnable!.Transform.Position.X;
            if (!isStateChanged && x >= skinX + changeStateXOffset)
            {
                isStateChanged = true;
                if (!IsDead(animator)) animator!.SetInteger(StateParameter, 1);
            }
            if (x >= skinX + enableSkinXOffset)
            {
                EnableSkin(true);
                skinToEnable = null;
                colliderToEnable = null;
                selectionToEnable = null;
            }
        }
        if (x > leaveX) Leave();
    }

    /// <summary>Shows or hides the skin, its collider and its selection together.</summary>
    public void EnableSkin(bool enable)
    {
        if (!IsDead(skinToEnable)) skinToEnable!.GameObject.SetActive(enable);
        if (!IsDead(colliderToEnable)) colliderToEnable!.Enabled = enable;
        if (IsDead(selectionToEnable)) return;
        if (enable) selectionToEnable!.MakeVisible();
        else selectionToEnable!.MakeInvisible();
    }

    private void Leave()
    {
        if (!IsDead(animator)) animator!.Enabled = false;
        if (!IsDead(moveAnimator)) moveAnimator!.Enabled = false;
        Enabled = false;
        Destroy(GameObject);
    }
}
