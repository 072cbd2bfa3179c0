namespace Engine2D.UI;

/// <summary>
/// Base of the components that size or place rectangles: layout groups and size fitters. While
/// enabled they take part in the frame's layout pass (<see cref="LayoutPass"/>).
/// </summary>
public abstract class LayoutController : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false } r ? r : rectTransform = RectTransform.Ensure(this);

    /// <summary>How many parents it has, as of the pass; outer controllers run first.</summary>
    internal int Depth { get; set; }

    /// <summary>Among controllers of one depth: lower runs first, so a fitter sizes its object before a group there arranges it.</summary>
    internal abstract int Order { get; }

    /// <summary>Sizes or places rectangles along one axis (0 horizontal, 1 vertical).</summary>
    internal abstract void SetLayout(int axis);

    protected override void Awake() => rectTransform = RectTransform.Ensure(this);

    protected override void OnEnable() => UIRuntime.Current.Layout.Add(this);

    protected override void OnDisable() => UIRuntime.Current.Layout.Remove(this);
}
