/// <summary>Marks an object with an id that the level registry hands out as a manager, looked up by its type.</summary>
public interface IManager
{
}
