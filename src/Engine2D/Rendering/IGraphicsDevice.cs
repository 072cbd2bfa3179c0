namespace Engine2D;

/// <summary>Draws one frame into the design-size picture.</summary>
public interface IGraphicsDevice
{
    void BeginFrame(Color clear);
    void EndFrame();
}
