using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>
/// A worker home on a home object: it houses the workers of one kind up to its slot count, shows
/// how many are at home, opens the slot of the bonus worker while the bonus-worker magic runs and
/// takes a worker out of service for a debuff. Switched on, it joins the level's registry
/// (<see cref="CharacterBaseSystem"/>) and tells the workers to look for their home again.
/// </summary>
public sealed class CharacterBase : ObjectBehaviour
{
    private const float StartEffectDelay = 0.5f;

    [SerializeField] private string characterId = string.Empty;
    [SerializeField] private int maxCharacterIndex = 3;
    [SerializeField] private GameObject? startBaseEffect;
    [SerializeField] private bool showEffectOnStart;

    private readonly List<Character> characters = new();
    private readonly List<string> currentInvokedMagics = new();
    private readonly List<Debuff> debuffs = new();
    private Character? bonusCharacter;
    private Character? debuffCharacter;
    private CharacterIconsIndicator? iconsIndicator;
    private CharacterIconsWithBonusIndicator? bonusIconsIndicator;
    private string currentMagic = string.Empty;
    private bool activeBonusCharacter;
    private bool isStarted;

    public string CharacterId => characterId;
    public int MaxCharacterIndex => maxCharacterIndex;
    public bool ActiveBonusCharacter => activeBonusCharacter;

    /// <summary>The housed workers, bonus worker not included.</summary>
    public IReadOnlyList<Character> Characters => characters;

    private bool BonusMagicRuns => currentMagic == ActionQueue.BonusWorkerMagic || currentInvokedMagics.Contains(ActionQueue.BonusWorkerMagic);

    public void RegisterCharacter(Character character)
    {
        if (character.Index > maxCharacterIndex) return;
        if (!characters.Contains(character)) characters.Add(character);
        OnCharactersUpdated();
    }

    /// <summary>The worker the next <see cref="ActivateDebuff"/> takes out of service.</summary>
    public void SetDebuffCharacter(Character? character) => debuffCharacter = character;

    /// <summary>Opens the bonus slot and brings the bonus worker onto the map.</summary>
    [SceneCallable]
    public void ActivateBonus()
    {
        activeBonusCharacter = true;
        if (IsDead(bonusCharacter) && characters.Count > 0) bonusCharacter = FindBonusNearWorkers();
        if (bonusCharacter is { IsDestroyed: false } bonus) bonus.GameObject.SetActive(true);
        OnCharactersUpdated();
    }

    /// <summary>Closes the bonus slot, unless the bonus-worker magic still runs; the bonus worker leaves at its next arrival home.</summary>
    [SceneCallable]
    public void DisableBonus()
    {
        if (BonusMagicRuns) return;
        activeBonusCharacter = false;
        if (IsDead(bonusCharacter)) bonusCharacter = FindBonusNearWorkers();
        bonusCharacter?.DisableOnBase();
    }

    /// <summary>
    /// Takes the chosen worker out of service for <paramref name="time"/> seconds on the level clock.
    /// Each debuff ends on its own: one ending never frees a worker another debuff still holds.
    /// </summary>
    [SceneCallable]
    public void ActivateDebuff(float time)
    {
        if (debuffCharacter is { IsDestroyed: false } worker)
        {
            worker.AddDebuffMark();
            var debuff = new Debuff(worker);
            debuff.Timer = TimeManager.PutTimeActionAlterable(this, time, null, () => EndDebuff(debuff));
            debuffs.Add(debuff);
        }
        EM.Trigger(EventTypes.UpdateBaseAfterDebuff);
        OnCharactersUpdated();
    }

    /// <summary>Ends the earliest running debuff of this home now.</summary>
    [SceneCallable]
    public void DeactivateDebuff()
    {
        if (debuffs.Count > 0) EndDebuff(debuffs[0]);
        else AnnounceDebuffChange();
    }

    /// <summary>Ends the earliest running debuff of this home on <paramref name="worker"/> now.</summary>
    public void DeactivateDebuffOf(Character worker)
    {
        var debuff = debuffs.Find(d => d.Worker == worker);
        if (debuff is not null) EndDebuff(debuff);
        else AnnounceDebuffChange();
    }

    /// <summary>Redraws the worker icons over the home.</summary>
    public void OnCharactersUpdated()
    {
        var atHome = 0;
        foreach (var character in characters)
        {
            if (!character.IsDestroyed && character.IsOnBase) atHome++;
        }
        if (iconsIndicator is not null)
        {
            iconsIndicator.UpdateCharacters(atHome);
            return;
        }
        if (bonusIconsIndicator is null) return;
        var bonus = bonusCharacter is not { IsDestroyed: false } known || !activeBonusCharacter ? -1 : known.IsOnBase ? 1 : 0;
        debuffCharacter = null;
        var debuffed = 0;
        foreach (var character in characters)
        {
            if (character.IsDestroyed || !character.DisabledByDebuff) continue;
            debuffCharacter ??= character;
            debuffed++;
        }
        if (GameObject.ActiveInHierarchy) bonusIconsIndicator.UpdateCharacters(atHome, bonus, debuffed, maxCharacterIndex);
    }

    protected override void OnAwake()
    {
        iconsIndicator = GetComponentInChildren<CharacterIconsIndicator>(includeInactive: true);
        bonusIconsIndicator = GetComponentInParent<CharacterIconsWithBonusIndicator>(includeInactive: true);
        if (showEffectOnStart) TimeManager.PutTimeAction(this, StartEffectDelay, null, PlayStartEffect);
        EM.StartListening(MagicEventTypes.StartUsing, OnMagicStarted);
        EM.StartListening(MagicEventTypes.EndUsing, OnMagicEnded);
        EM.StartListening(MagicEventTypes.StartUsingByInvoker, OnInvokedMagicStarted);
        EM.StartListening(MagicEventTypes.EndUsingByInvoker, OnInvokedMagicEnded);
        EM.StartListening(EventTypes.UpdateCharacters, OnCharactersUpdated);
    }

    protected override void OnStart2()
    {
        isStarted = true;
        if (IsActiveAndEnabled) Join();
    }

    protected override void OnEnable() => Join();

    protected override void OnDisable() => CharacterBaseSystem.UnregisterBase(this);

    /// <summary>Registers, takes in the workers of its kind once the level has started, and sends the workers looking for their homes.</summary>
    private void Join()
    {
        CharacterBaseSystem.RegisterBase(this);
        if (isStarted) CollectCharacters();
        EM.Trigger(EventTypes.UpdateBaseAfterDebuff);
    }

    private void CollectCharacters()
    {
        bonusCharacter = null;
        foreach (var character in SceneQueries.FindAll<Character>())
        {
            if (character.ObjectId != characterId) continue;
            if (character.IsBonusCharacter) bonusCharacter ??= character;
            else if (character.Index <= maxCharacterIndex && !characters.Contains(character)) characters.Add(character);
        }
        OnCharactersUpdated();
    }

    /// <summary>The bonus worker is authored beside the ordinary ones, switched off until its magic.</summary>
    private Character? FindBonusNearWorkers()
    {
        if (characters.Count == 0 || characters[0].Transform.Parent is not { } parent) return null;
        foreach (var character in parent.GameObject.GetComponentsInChildren<Character>(includeInactive: true))
        {
            if (character.IsBonusCharacter) return character;
        }
        return null;
    }

    private void EndDebuff(Debuff debuff)
    {
        if (!debuffs.Remove(debuff)) return;
        debuff.Timer?.Cancel();
        var worker = debuff.Worker;
        if (!worker.IsDestroyed)
        {
            worker.RemoveDebuffMark();
            if (!worker.DisabledByDebuff)
            {
                worker.GameObject.SetActive(true);
                if (debuffCharacter == worker) debuffCharacter = null;
            }
        }
        AnnounceDebuffChange();
    }

    /// <summary>Workers look for their homes again (a free one asks for a pass) and the icons are redrawn.</summary>
    private void AnnounceDebuffChange()
    {
        EM.Trigger(EventTypes.UpdateBaseAfterDebuff);
        OnCharactersUpdated();
    }

    private void PlayStartEffect()
    {
        EM.Trigger(EventTypes.BaseSoundIndication);
        startBaseEffect?.GetComponent<ParticleSystem>()?.Play();
    }

    private void OnMagicStarted(object? payload) => currentMagic = (payload as MagicData)?.id ?? string.Empty;

    private void OnMagicEnded(object? _)
    {
        currentMagic = string.Empty;
        DisableBonus();
    }

    private void OnInvokedMagicStarted(object? payload)
    {
        if (payload is string magicId) currentInvokedMagics.Add(magicId);
    }

    private void OnInvokedMagicEnded(object? payload)
    {
        if (payload is string magicId) currentInvokedMagics.Remove(magicId);
        DisableBonus();
    }

    /// <summary>One debuff on one worker, with the timer that ends it.</summary>
    private sealed class Debuff(Character worker)
    {
        public Character Worker { get; } = worker;
        public TimeActionAlterable? Timer { get; set; }
    }
}
