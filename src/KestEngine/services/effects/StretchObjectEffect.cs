using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Helpers;

/// <summary>
/// Pulses the scale of its object between two sizes along the chosen axes; stopped, it eases back to
/// the scale it started with and then switches itself off.
/// </summary>
public sealed class StretchObjectEffect : Component
{
    private const float ArrivedSquared = 0.025f;

    /// <summary>The axes that pulse (a component above 0) and by what factor.</summary>
    [SerializeField] private Vector3 axis;
    [SerializeField] private float speed = 1f;
    [SerializeField] private Vector2 minMaxSize = Vector2.One;
    [SerializeField] private bool enabledByDefault;

    private Vector3 startScale;
    private float pinpong;
    private bool isFinishing;

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        Enabled = true;
        isFinishing = !enabledByDefault;
    }

    [SceneCallable]
    public void StartPinpong()
    {
        Enabled = true;
        isFinishing = false;
    }

    [SceneCallable]
    public void StopPinpong()
    {
        Enabled = true;
        isFinishing = true;
    }

    protected override void Update()
    {
        if (isFinishing)
        {
            Finish();
            return;
        }
        pinpong = MathW.PingPong(minMaxSize.X, minMaxSize.Y, Time.ElapsedTime * speed);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(
            axis.X > 0f ? axis.X * pinpong : scale.X,
            axis.Y > 0f ? axis.Y * pinpong : scale.Y,
            axis.Z > 0f ? axis.Z * pinpong : scale.Z);
    }

    private void Finish()
    {
        var scale = Vector3.Lerp(Transform.LocalScale, startScale, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
        if (Vector3.DistanceSquared(scale, startScale) >= ArrivedSquared)
        {
            Transform.LocalScale = scale;
            return;
        }
        Transform.LocalScale = startScale;
        isFinishing = false;
        Enabled = false;
    }
}
