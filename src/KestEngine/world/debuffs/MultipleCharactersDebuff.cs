using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.CharacterSystem;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// Takes a set of workers out of service for a while when a scene event calls <see cref="ActivateDebuff"/>.
/// Each activation holds its workers until its own end, so overlapping activations (and a home's own
/// debuff) never free a worker another one still holds; a worker let go asks the action queue for a pass.
/// </summary>
public sealed class MultipleCharactersDebuff : Component
{
    [SerializeField] private List<Character> characters = new();

    private readonly List<Character> debuffCharacters = new();
    private readonly List<Activation> activations = new();

    /// <summary>The workers held now, once per activation holding them.</summary>
    public IReadOnlyList<Character> DebuffCharacters => debuffCharacters;

    [SceneCallable]
    public void ActivateDebuff(float time)
    {
        var held = new List<Character>();
        foreach (var worker in characters)
        {
            if (IsDead(worker)) continue;
            worker.AddDebuffMark();
            held.Add(worker);
        }
        if (held.Count > 0)
        {
            var activation = new Activation(held);
            activation.Timer = TimeManager.PutTimeActionAlterable(this, time, null, () => End(activation));
            activations.Add(activation);
            debuffCharacters.AddRange(held);
        }
        Announce();
    }

    /// <summary>Ends the earliest running activation now.</summary>
    [SceneCallable]
    public void DeactivateDebuff()
    {
        if (activations.Count > 0) End(activations[0]);
        else Announce();
    }

    private void End(Activation activation)
    {
        if (!activations.Remove(activation)) return;
        activation.Timer?.Cancel();
        foreach (var worker in activation.Workers)
        {
            debuffCharacters.Remove(worker);
            if (!worker.IsDestroyed) worker.RemoveDebuffMark();
        }
        Announce();
    }

    /// <summary>Workers look for their homes again (a free one asks for a pass) and the homes redraw their worker icons.</summary>
    private static void Announce()
    {
        EM.Trigger(EventTypes.UpdateBaseAfterDebuff);
        EM.Trigger(EventTypes.UpdateCharacters);
    }

    private sealed class Activation(List<Character> workers)
    {
        public List<Character> Workers { get; } = workers;
        public TimeActionAlterable? Timer { get; set; }
    }
}
