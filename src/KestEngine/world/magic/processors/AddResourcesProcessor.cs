using FernhollowEngine.Gameplay.ProcessorSystem;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>Puts a gift of one resource into the stock, once for each gift object of the level; nothing to undo.</summary>
public sealed class AddResourcesProcessor : Processor<AddResourcesMagicListener>
{
    private readonly string resourceId;
    private readonly int resourceCount;

    public AddResourcesProcessor(string resourceId, int resourceCount)
    {
        this.resourceId = resourceId;
        this.resourceCount = resourceCount;
    }

    public string ResourceId => resourceId;

    public int ResourceCount => resourceCount;

    public override void Start(AddResourcesMagicListener obj) => ResourceSystem.PutResources(new ObjectResources { { resourceId, resourceCount } });

    public override void End(AddResourcesMagicListener obj)
    {
    }
}
