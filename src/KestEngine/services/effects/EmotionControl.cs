using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>Shows one of its emotion bubbles, picked at random, for its delay in seconds of level time.</summary>
public sealed class EmotionControl : Component
{
    [SerializeField] private List<GameObject> emotions = new();
    [SerializeField] private float delay = 3f;

    private TimeActionAlterable? hiding;

    [SceneCallable]
    public void Show()
    {
        if (emotions.Count == 0 || emotions.Exists(e => !IsDead(e) && e.ActiveSelf)) return;
        var emotion = emotions[RandomSource.Range(0, emotions.Count)];
        if (IsDead(emotion)) return;
        emotion.SetActive(true);
        hiding = TimeManager.PutTimeActionAlterable(delay, Hide);
    }

    [SceneCallable]
    public void Hide()
    {
        // An earlier bubble's timer must not cut a later one short.
        hiding?.Cancel();
        hiding = null;
        foreach (var emotion in emotions)
        {
            if (!IsDead(emotion)) emotion.SetActive(false);
        }
    }

    protected override void OnDestroy() => hiding?.Cancel();
}
