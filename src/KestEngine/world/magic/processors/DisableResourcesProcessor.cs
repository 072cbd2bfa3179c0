using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Waives one resource of the cost ("Take Resources") of every object that takes it, while it runs.
/// Each magic keeps its own waiver, so two of them on one cost end in either order with the cost whole again.
/// </summary>
public sealed class DisableResourcesProcessor : ObjectMagicProcessor<ObjectResources>
{
    private readonly string resourceId;

    public DisableResourcesProcessor(string resourceId)
    {
        this.resourceId = resourceId;
    }

    public string ResourceId => resourceId;

    protected override ObjectResources? Apply(ObjectMagicListener obj)
    {
        if (ObjectRecord.Resources(obj, ObjectParameters.TakeResources) is not { } cost || !cost.ContainsKey(resourceId)) return null;
        ResourceSetEffects.Waive(cost, this, resourceId);
        return cost;
    }

    protected override void Undo(ObjectResources change) => ResourceSetEffects.Withdraw(change, this);
}
