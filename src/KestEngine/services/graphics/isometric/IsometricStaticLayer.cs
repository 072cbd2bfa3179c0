/// <summary>The depth of an object that never moves: set when it starts, and again on <see cref="Calculate"/>.</summary>
public sealed class IsometricStaticLayer : IsometricLayer
{
    protected override void Start() => Calculate();

    public void Calculate() => ApplyDepth();
}
