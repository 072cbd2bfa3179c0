using Engine2D;

/// <summary>A button to the maker's page in the app store.</summary>
public sealed class OurGamesButton : Component
{
    [SceneCallable]
    public void OpenURL() => StoreLinks.Open(StoreLinks.DeveloperPage());
}
