using Engine2D;

/// <summary>An edition toggle: its object is not part of this edition and hides itself when it is created.</summary>
public sealed class DisableOnLT : Component
{
    protected override void Awake() => GameObject.SetActive(false);
}
