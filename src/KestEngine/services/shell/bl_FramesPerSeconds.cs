using System.Globalization;
using Engine2D;
using Engine2D.UI;

/// <summary>
/// The frame counter: the frames per second of the last stretch of real time, refreshed about
/// <see cref="updateRate"/> times a second. One per run: a second counter removes its own object.
/// </summary>
public sealed class bl_FramesPerSeconds : Component
{
    private const string Unit = " FPS";

    private static readonly WorldLocal<bl_FramesPerSeconds> current = new();

    /// <summary>Where the rate is shown; without one it is only counted.</summary>
    [SerializeField] private Label? FPSText;

    /// <summary>Refreshes per second.</summary>
    [SerializeField] private float updateRate = 3f;

    private float frameCount;
    private float dt;
    private float fps2;
    private int shown = -1;

    public static bl_FramesPerSeconds? instance => current.Value;

    protected override void Awake()
    {
        if (!IsDead(current.Value))
        {
            Destroy(GameObject);
            return;
        }
        current.Value = this;
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    protected override void Update()
    {
        if (current.Value != this) return;
        frameCount += 1;
        // Real time: the rate the player sees does not follow the game's speed.
        dt += Time.UnscaledDeltaTime;
        if (dt <= 1f / updateRate) return;
        // Each stretch counted whole: carrying its extra time over without its frames reads low.
        fps2 = frameCount / dt;
        dt = 0;
        frameCount = 0;
        Show();
    }

    /// <summary>The label changes only when the whole number does, so a steady rate costs no text.</summary>
    private void Show()
    {
        if (FPSText is null) return;
        var value = (int)MathF.Round(fps2, MidpointRounding.AwayFromZero);
        if (value == shown) return;
        shown = value;
        FPSText.Text = value.ToString(CultureInfo.InvariantCulture) + Unit;
    }
}
