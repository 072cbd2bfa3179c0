using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;

/// <summary>
/// The source highlight of an object whose rewards are its menu's choices rather than its own
/// "Give Resources": it blinks when any choice named in its <see cref="ExchangeWithChoice.SpecialList"/>
/// gives a resource the stock lacks.
/// </summary>
public sealed class PotionHighlightAsSource : ObjectBehaviour
{
    private const string NoChoiceError = "PotionHighlightAsSource на объекте '{0}' без ExchangeWithChoice, подсветка отключена!";

    private readonly Action<object?> missingResources;
    private readonly List<ObjectResources> listOfGiveResources = new();
    private bool listening;

    public PotionHighlightAsSource() => missingResources = OnMissingResourcesProcess;

    /// <summary>The reward sets of the choices, in list order, as read at the first start phase.</summary>
    public IReadOnlyList<ObjectResources> ListOfGiveResources => listOfGiveResources;

    public void OnMissingResourcesProcess(object? data)
    {
        if (data is not IReadOnlyDictionary<string, int> missing) return;
        foreach (var gives in listOfGiveResources)
        {
            if (!SourceHighlight.Covers(gives, missing)) continue;
            SourceHighlight.Announce(GameObject);
            return;
        }
    }

    protected override void OnStart()
    {
        if (GetComponent<ExchangeWithChoice>() is not { } choice)
        {
            Log.Error(string.Format(NoChoiceError, Name), this);
            return;
        }
        EM.StartListening(ResourceEventTypes.MissingResources, missingResources);
        listening = true;
        var table = NVContainer.Get<ObjectSettings>();
        // Trimmed, so "trade_food, trade_bread" as a person would write it still finds both rows.
        foreach (var id in choice.SpecialList.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (table.Get(id)?[ObjectParameters.GiveResources] is ObjectResources gives) listOfGiveResources.Add(gives);
        }
    }

    protected override void OnDestroy()
    {
        if (listening) EM.StopListening(ResourceEventTypes.MissingResources, missingResources);
    }
}
