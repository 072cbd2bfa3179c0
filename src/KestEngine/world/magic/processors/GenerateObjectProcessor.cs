using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Reveals the alternative object of the given name on every holder; it stays revealed after the magic.</summary>
public sealed class GenerateObjectProcessor : Processor<GenerateObjectMagicListener>
{
    private readonly string objectId;

    public GenerateObjectProcessor(string objectId)
    {
        this.objectId = objectId;
    }

    public string ObjectId => objectId;

    public override void Start(GenerateObjectMagicListener obj) => obj.GenerateObject(objectId);

    public override void End(GenerateObjectMagicListener obj)
    {
    }
}
