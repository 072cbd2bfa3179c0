using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Helpers;
using GameTimer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Pulses an object's picture along the chosen axes while a production magic acts on it; stopped,
/// it eases back to the scale it started with and switches itself off. It stands still while the
/// level time is frozen. The magics hold it through <see cref="StartMagicPulse"/>, each once, so it
/// pulses until the last of them ends.
/// </summary>
public sealed class SpeedUpProductionEffect : UpdateBehaviour
{
    private const float ArrivedSquared = 0.025f;

    /// <summary>The axes that pulse (a component above 0) and by what factor.</summary>
    [SerializeField] private Vector3 axis;
    [SerializeField] private float speed = 1f;
    [SerializeField] private Vector2 minMaxSize = Vector2.One;
    [SerializeField] private bool enabledByDefault;
    [SerializeField] private bool useGlowEffect;
    [SerializeField] private ParticleSystem? glowEffect;

    private Vector3 startScale;
    private float pinpong;
    private Vector3 scale;
    private bool isFinishing;
    private int magics;

    [SceneCallable]
    public void StartPinpong()
    {
        Enabled = true;
        isFinishing = false;
        SetGlow(true);
    }

    [SceneCallable]
    public void StopPinpong()
    {
        Enabled = true;
        isFinishing = true;
        SetGlow(false);
    }

    public void StartMagicPulse()
    {
        if (magics++ == 0) StartPinpong();
    }

    public void StopMagicPulse()
    {
        if (magics == 0) return;
        if (--magics == 0) StopPinpong();
    }

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        scale = startScale;
        Enabled = false;
        if (enabledByDefault) StartPinpong();
        else StopPinpong();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (GameTimer.IsPaused) return;
        if (isFinishing)
        {
            Finish(deltaTime);
            return;
        }
        pinpong = MathW.PingPong(minMaxSize.X, minMaxSize.Y, Time.ElapsedTime * speed);
        scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(
            axis.X > 0f ? axis.X * pinpong : scale.X,
            axis.Y > 0f ? axis.Y * pinpong : scale.Y,
            axis.Z > 0f ? axis.Z * pinpong : scale.Z);
    }

    private void Finish(float deltaTime)
    {
        var eased = Vector3.Lerp(Transform.LocalScale, startScale, Math.Clamp(speed * deltaTime, 0f, 1f));
        if (Vector3.DistanceSquared(eased, startScale) >= ArrivedSquared)
        {
            Transform.LocalScale = eased;
            return;
        }
        Transform.LocalScale = startScale;
        isFinishing = false;
        Enabled = false;
    }

    private void SetGlow(bool on)
    {
        if (useGlowEffect && glowEffect is { IsDestroyed: false }) glowEffect.GameObject.SetActive(on);
    }
}
