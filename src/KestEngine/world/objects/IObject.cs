/// <summary>A map object known by its object id, the key of its row in the object table.</summary>
public interface IObject
{
    string ObjectId { get; }
}
