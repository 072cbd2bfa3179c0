namespace NORVAK.Container;

/// <summary>Marks a settings asset that the container registers at start-up.</summary>
public interface IContainerObject;
