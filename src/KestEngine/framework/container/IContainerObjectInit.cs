namespace NORVAK.Container;

/// <summary>A registered settings asset that prepares itself once, when it is registered.</summary>
public interface IContainerObjectInit
{
    void Init();
}
