/// <summary>The depth of a moving object (a worker), set every frame after all updates, so it is right in the frame it moved.</summary>
public sealed class IsometricDynamicLayer : IsometricLayer
{
    protected override void LateUpdate() => ApplyDepth();
}
