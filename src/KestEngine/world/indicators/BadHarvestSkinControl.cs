using Engine2D;

/// <summary>The spoiled look of an exchanger while a bad harvest holds it.</summary>
public sealed class BadHarvestSkinControl : Component
{
    [SerializeField] private SpriteRenderer? defaultSkin;
    [SerializeField] private SpriteRenderer? debuffSkin;

    [SceneCallable]
    public void ActivateDebuff() => ShowSpoiled(true);

    [SceneCallable]
    public void DisableDebuff() => ShowSpoiled(false);

    private void ShowSpoiled(bool spoiled)
    {
        if (defaultSkin is not null) defaultSkin.Color = defaultSkin.Color.WithAlpha(spoiled ? 0f : 1f);
        debuffSkin?.GameObject.SetActive(spoiled);
    }
}
