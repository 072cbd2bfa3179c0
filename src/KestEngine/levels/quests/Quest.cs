using Engine2D;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// One goal of a level, placed on the scene object of the level's <see cref="QuestSystem"/>. Its
/// texts are looked up under the key of the level it is in: "{level}_{id}" and "{level}_{id}_full".
/// The state changes only through <see cref="SetState"/> and the activations of the quest system.
/// </summary>
public class Quest : Component
{
    [SerializeField] private string id = string.Empty;
    [SerializeField] private States state = States.Active;
    [SerializeField] private bool alwaysShowInStartWindow;
    [SerializeField] private Sprite? icon;
    [SerializeField] private SceneEvent onActivate = new();
    [SerializeField] private SceneEvent onComplete = new();

    private States lastState;
    private float completeTime;

    public enum States
    {
        Active = 0,
        Complete = 1,
        Inactive = 2,
    }

    public string Id => id;

    public States State => state;

    /// <summary>The state before the last change; the state set in the scene until the first.</summary>
    public States LastState => lastState;

    /// <summary>The start window lists the quest even while it is inactive.</summary>
    public bool AlwaysShowInStartWindow => alwaysShowInStartWindow;

    public Sprite? Icon => icon;

    /// <summary>The game time (scaled seconds since the start) at which the quest last became complete; 0 before.</summary>
    public float CompleteTime => completeTime;

    public string ShortDescription => Localization.Get(TextKey);

    public string FullDescription => Localization.Get(TextKey + "_full");

    /// <summary>
    /// Changes the state. Becoming complete stamps the time, plays the completion sound and runs
    /// <c>onComplete</c>, once: setting a complete quest complete again changes nothing more, so
    /// that what <c>onComplete</c> starts (the next quest, say) is never started twice.
    /// </summary>
    public void SetState(States state)
    {
        var wasComplete = this.state == States.Complete;
        lastState = this.state;
        this.state = state;
        if (state != States.Complete || wasComplete) return;
        completeTime = Time.ElapsedTime;
        EM.Trigger(EventTypes.OnQuestCompleteSound);
        onComplete.Invoke();
    }

    /// <summary>Makes the quest active, without any hook.</summary>
    internal void Activate()
    {
        lastState = state;
        state = States.Active;
    }

    internal void RunOnActivate() => onActivate.Invoke();

    protected override void Awake() => lastState = state;

    private string TextKey => GameObject.Scene.Name + "_" + id;
}
